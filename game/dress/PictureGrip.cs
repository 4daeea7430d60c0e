using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Dress;

/// <summary>
/// Keeps a decoration's pointer box over the whole picture it shows: the box the scene gave it (its slot on the
/// table) grown to take in the picture, so a worn crown is picked up by its top as well as by its base.
/// </summary>
public sealed class PictureGrip : Component
{
    private BoxCollider? _box;
    private SpriteRenderer? _picture;
    private Sprite? _fitted;
    private Vector3 _slotCenter;
    private Vector3 _slotSize;

    protected override void Start()
    {
        _box = SceneObject.GetComponent<BoxCollider>();
        _picture = SceneObject.GetComponent<SpriteRenderer>();
        if (_box is not null)
        {
            _slotCenter = _box.Center;
            _slotSize = _box.Size;
        }
    }

    protected override void Update()
    {
        var sprite = _picture?.Sprite;
        if (_box is null || sprite == _fitted)
        {
            return;
        }

        _fitted = sprite;
        var half = new Vector2(_slotSize.X, _slotSize.Y) * 0.5f;
        var low = new Vector2(_slotCenter.X, _slotCenter.Y) - half;
        var high = new Vector2(_slotCenter.X, _slotCenter.Y) + half;
        if (sprite is not null)
        {
            // the picture spans its size around its pivot, in the object's own units
            var size = sprite.WorldSize;
            low = Vector2.Min(low, -sprite.Pivot * size);
            high = Vector2.Max(high, (Vector2.One - sprite.Pivot) * size);
        }

        _box.Center = new Vector3((low + high) * 0.5f, _slotCenter.Z);
        _box.Size = new Vector3(high - low, _slotSize.Z);
    }
}
