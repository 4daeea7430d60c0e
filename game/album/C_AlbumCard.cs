using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Album;

/// <summary>One place for a kept look on an album page: its thumbnail, and the look it opens when pressed.</summary>
public sealed class C_AlbumCard : Component
{
    private const int PressSound = 0;

    internal SpriteRenderer? ms_picture;
    internal long? m_id;
    internal string? m_animal;

    public void f_Show(LookCard? card, Sprite? picture)
    {
        m_id = card?.Id;
        m_animal = card?.Animal;
        if (ms_picture is not null)
        {
            ms_picture.Sprite = picture;
        }
    }

    protected override void OnPointerDown()
    {
        if (m_id is not null)
        {
            C_Saund.mc_this?.f_Click(PressSound);
            C_AlbumBook.mc_this?.f_OpenLook(this);
        }
    }
}
