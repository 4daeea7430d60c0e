namespace CritterCurls.Game.Salon;

/// <summary>
/// The ten animator states of every animal, which are also their trigger names; <see cref="All"/> holds them in
/// the order of the character's animation index.
/// </summary>
public static class AnimalStates
{
    public const string Idle0 = "Idle_0";
    public const string Idle1 = "Idle_1";
    public const string Idle2 = "Idle_2";
    public const string Work0 = "Work_0";
    public const string Work1 = "Work_1";
    public const string Reaction0 = "Reaction_0";
    public const string Reaction1 = "Reaction_1";
    public const string Reaction2 = "Reaction_2";
    public const string Dressing = "Dressing";
    public const string Finish = "Finish";

    public static readonly IReadOnlyList<string> All =
        [Idle0, Idle1, Idle2, Work0, Work1, Reaction0, Reaction1, Reaction2, Dressing, Finish];
}
