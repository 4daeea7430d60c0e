using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Album;

/// <summary>A button of the album's book: the next page (+1), the last page (-1) or Home (0).</summary>
public sealed class C_AlbumPress : Component
{
    private const int PressSound = 0;

    internal int m_direction;

    protected override void OnPointerDown()
    {
        if (C_AlbumBook.mc_this is not { } book)
        {
            return;
        }

        C_Saund.mc_this?.f_Click(PressSound);
        if (m_direction == 0)
        {
            book.f_Home();
        }
        else
        {
            book.f_Turn(m_direction);
        }
    }
}
