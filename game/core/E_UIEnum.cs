namespace CritterCurls.Game.Core;

/// <summary>The ids that corner buttons and menu icons hand to the dispatch.</summary>
public enum E_UIEnum
{
    Quit = 0,
    Rate = 1,
    Tarvik = 2,
    Home = 3,
    Photo = 4,
    Player_0 = 5,
    Player_1 = 6,
    Player_2 = 7,
    Player_3 = 8,
    Player_4 = 9,
    Player_5 = 10,
    Player_6 = 11,
    Player_7 = 12,
    Player_8 = 13,
    Player_9 = 14,
    Player_10 = 15,
    Player_11 = 16,
    Album = 17,
    Undo = 18,
}
