namespace CritterCurls.Overlays;

/// <summary>
/// One row of a <see cref="ChoiceCard"/>: a label, small print under it (up to two lines; a folder's path is
/// shortened from its start instead, <see cref="NoteIsPath"/>), and its buttons side by side. <see cref="Selected"/>
/// is the button shown chosen, or -1 for a row of actions.
/// </summary>
public sealed record ChoiceRow(string Label, string Note, IReadOnlyList<string> Choices, int Selected = -1, bool NoteIsPath = false);
