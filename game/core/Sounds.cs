namespace CritterCurls.Game.Core;

/// <summary>
/// Every interface and tool sound by name: the index each is played by and, in index order, the clip's path in the
/// resource store.
/// </summary>
public static class Sounds
{
    /// <summary>The interface sounds, played on the interface source (a new one cuts the last).</summary>
    public static class Ui
    {
        public const int Button = 0;
        public const int Scroll = 1;
        public const int ShampooPicked = 2;
        public const int ToolPicked = 3;
        public const int ScissorsPicked = 4;
        public const int GrowerPicked = 5;
        public const int SprayPicked = 6;

        /// <summary>The first of the decorations' five clicks; one of them at random, <see cref="DecorCount"/> in all.</summary>
        public const int FirstDecor = 7;
        public const int DecorCount = 5;
        public const int Photo = 12;
        public const int PhotoShown = 13;
        public const int IconMove = 14;

        internal static readonly string[] Paths =
        {
            "Saund/UI/ButtonClick", "Saund/UI/Scroll", "Saund/UI/ShampooClick", "Saund/UI/InstrumentClik",
            "Saund/UI/ScissorClick", "Saund/UI/HairGrowClick", "Saund/UI/SprayClick", "Saund/UI/Decor_0",
            "Saund/UI/Decor_1", "Saund/UI/Decor_2", "Saund/UI/Decor_3", "Saund/UI/Decor_4", "Saund/UI/Photo",
            "Saund/UI/ResaultCamera", "Saund/UI/IconMuve",
        };
    }

    /// <summary>The working sounds, played on the tool source while a tool works (a request waits for the clip in play).</summary>
    public static class Work
    {
        public const int Foam = 0;
        public const int Shower = 1;
        public const int Towel = 2;
        public const int Dryer = 3;
        public const int Comb = 4;
        public const int Scissors = 5;

        /// <summary>The colour sprays and the growth tool.</summary>
        public const int Spray = 6;
        public const int Curl = 7;

        internal static readonly string[] Paths =
        {
            "Saund/WorkInstrument/Buble", "Saund/WorkInstrument/Shower", "Saund/WorkInstrument/Towel",
            "Saund/WorkInstrument/Hairdryer", "Saund/WorkInstrument/Combo", "Saund/WorkInstrument/Scissors",
            "Saund/WorkInstrument/Spray", "Saund/WorkInstrument/Curl",
        };
    }
}
