namespace CritterCurls.Engine.Scene;

/// <summary>Helpers for the controllers' static singleton slots.</summary>
public static class SingletonSlot
{
    /// <summary>True when the slot holds nothing, or a component whose object has been destroyed.</summary>
    public static bool IsEmptySlot(this Component? holder) => holder is null || holder.IsDestroyed;
}
