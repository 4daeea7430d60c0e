namespace CritterCurls.Desktop.Rendering;

/// <summary>What a frame of the window's canvas still asks for once it is painted.</summary>
internal enum Presentation
{
    /// <summary>Nothing changed: the screen shows the frame already.</summary>
    None,

    /// <summary>The back buffer holds the whole frame: swap it onto the screen.</summary>
    Swap,

    /// <summary>What changed was put on the screen already, without a swap.</summary>
    Done,
}
