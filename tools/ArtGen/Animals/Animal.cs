using CritterCurls.ArtGen.Animals.Figure;
using CritterCurls.ArtGen.Animals.Hairdo;
using SkiaSharp;

namespace CritterCurls.ArtGen.Animals;

/// <summary>
/// One animal's look. The base draws a friendly standing figure (legs and torso, arms, a round head with a muzzle)
/// and the face parts; each animal overrides its colours, proportions and features. Coordinates are world units, y up:
/// the body's origin lies between the feet, the head's at the neck, the ear's and arm's at their roots (drawn for the
/// screen's right side; the left one is the same sprite mirrored).
/// </summary>
internal abstract class Animal
{
    /// <summary>
    /// How far the ears, horns and crests come forward of their place on the head: in front of every lock (tools bring
    /// locks up to about 0.3 forward), behind the foam, which lies 0.5 in front of the figure; among themselves they
    /// keep their order.
    /// </summary>
    private const float FeatureZ = -0.4f;

    public abstract string Folder { get; }

    protected abstract SKColor Fur { get; }

    protected virtual SKColor Light => Palette.FurCream;

    protected virtual SKColor Outline => Tint.Mix(Fur, new SKColor(0x2e, 0x1e, 0x28), 0.78f);

    protected virtual SKColor Iris => new(0x6a, 0x45, 0x2c);

    protected virtual SKColor FootColor => Tint.Darker(Fur, 0.12f);

    public virtual SKColor Badge => Tint.Lighter(Fur, 0.55f);

    protected virtual float HeadHalfWidth => 0.26f;

    protected virtual float HeadHeight => 0.45f;

    protected virtual float NeckY => 0.6f;

    protected virtual float EyeY => 0.245f;

    protected virtual float EyeSpacing => 0.1f;

    protected virtual float EyeRadius => 0.052f;

    protected virtual float MouthY => 0.075f;

    protected virtual float MouthScale => 1f;

    protected virtual float CheekY => 0.135f;

    protected virtual float CheekSpacing => 0.175f;

    /// <summary>Where a hat's bottom edge sits on the head: a little below its top, so the hat sits down on the hair.</summary>
    protected virtual float HatY => HeadHeight - 0.03f;

    /// <summary>Birds have none: their head feature is a crest among the features.</summary>
    protected virtual bool HasEars => true;

    protected virtual (float X, float Y, float Z) EarRoot => (0.2f, 0.38f, 0.001f);

    protected virtual (float X, float Y) ShoulderRoot => (0.155f, 0.5f);

    protected virtual float NeckWidth => 0.2f;

    /// <summary>
    /// The resting arm from the shoulder: the elbow and the paw (right side; the left mirrors it). A paw toward the
    /// middle rests on the belly, one out at the side stands on the hip; each animal stands in its own way.
    /// </summary>
    protected virtual ((float X, float Y) Elbow, (float X, float Y) Paw) ArmPose => ((0.0375f, -0.0875f), (0.075f, -0.175f));

    public AnimalFigure Figure(int index)
    {
        var face = new Face(EyeSpacing, EyeRadius, MouthScale, CheekSpacing, Outline, Iris);
        var parts = new List<AnimalPart>
        {
            new("Body", new PartShape("Body", DrawBody), null, 0f, 0f, 0f),
        };
        parts.AddRange(Pair("Arm", DrawArm, "Body", ShoulderRoot.X, ShoulderRoot.Y, -0.001f));
        parts.Add(new("Head", new PartShape("Head", DrawHead), "Body", 0f, NeckY, -0.003f));
        if (HasEars)
        {
            parts.AddRange(Pair("Ear", DrawEar, "Head", EarRoot.X, EarRoot.Y, EarRoot.Z));
        }

        AddFace(parts, face);
        parts.AddRange(Features());
        parts = parts.Select(p => IsHeadFeature(p) ? InFrontOfHair(p) : p).ToList();
        float crownY = NeckY + HeadHeight - 0.055f;
        var features = new HeadMask(parts.Where(IsHeadFeature).Select(PlacedOnHead), DrawHead);
        var faceMask = new HeadMask(parts.Where(IsFacePart).Select(PlacedOnHead).Append(DrawMuzzle));
        var frame = new HeadFrame(HeadHalfWidth, HeadHeight, EyeY + EyeRadius * 1.2f, features, faceMask);
        return new AnimalFigure(
            Folder,
            index,
            parts,
            new PartShape("Shadow", DrawShadow),
            new HairArea(0f, crownY, HeadHalfWidth * 0.7f, 0.05f, 7, 2, -0.012f, -0.006f),
            HairdoLayout.Lay(frame, HairLook.ByAnimal[index], index),
            new Anchor("Head", 0f, EyeY, -0.015f, 1f),
            new Anchor("Head", 0f, HatY, -0.04f, 1f),
            new Anchor("Body", 0f, NeckY + 0.005f, -0.002f, 1f),
            new DecorFit(EyeSpacing, EyeRadius, HeadHalfWidth * 1.5f, NeckWidth));
    }

    /// <summary>
    /// A soft oval on the floor wider than the body, its middle a little above the feet's bottom so it shows beside
    /// and between them over the table's edge.
    /// </summary>
    private void DrawShadow(SKCanvas canvas)
    {
        var (left, _, right, _) = UnitPicture.Measure(DrawBody);
        var rx = (right - left) * 0.56f;
        const float ry = 0.05f, cy = 0.045f;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(0f, cy), rx,
                [new SKColor(0x3a, 0x24, 0x30, 0x70), new SKColor(0x3a, 0x24, 0x30, 0x48), new SKColor(0x3a, 0x24, 0x30, 0)],
                [0f, 0.6f, 1f], SKShaderTileMode.Clamp, SKMatrix.CreateScale(1f, ry / rx, 0f, cy)),
        };
        canvas.DrawOval(new SKRect(-rx, cy - ry, rx, cy + ry), paint);
    }

    /// <summary>Ears, horns and crests: what makes the animal recognisable, so the hair leaves them in front.</summary>
    private static bool IsHeadFeature(AnimalPart part) =>
        part.Parent == "Head" && (part.Name.StartsWith("Ear", StringComparison.Ordinal) || part.Name.StartsWith("Horn", StringComparison.Ordinal) || part.Name.StartsWith("Crest", StringComparison.Ordinal));

    /// <summary>Every pair of eyes and every mouth, and a trunk, snout or beak: drawn on the face, in front of the head.</summary>
    private static bool IsFacePart(AnimalPart part) =>
        part.Parent == "Head" && part.Z < 0f && !IsHeadFeature(part) && part.Name is not ("Cheeks" or "Brows");

    /// <summary>
    /// An ear, horn or crest drawn in front of the hair, however far forward a tool brings a lock, yet behind the foam:
    /// its picture keeps only what shows beside the head, so it looks as if it stood behind the head, and a lock blown
    /// or combed over it passes behind it.
    /// </summary>
    private AnimalPart InFrontOfHair(AnimalPart part) => part with
    {
        Z = FeatureZ + part.Z,
        Shape = new PartShape(part.Shape.Sprite, canvas =>
        {
            canvas.SaveLayer();
            part.Shape.Draw(canvas);
            using var erase = new SKPaint { BlendMode = SKBlendMode.DstOut };
            canvas.SaveLayer(erase);
            canvas.Scale(part.ScaleX, 1f);
            canvas.Translate(-part.X, -part.Y);
            DrawHead(canvas);
            canvas.Restore();
            canvas.Restore();
        }),
    };

    /// <summary>A part's drawing placed where it sits on the head.</summary>
    private static Action<SKCanvas> PlacedOnHead(AnimalPart part) => canvas =>
    {
        canvas.Save();
        canvas.Translate(part.X, part.Y);
        canvas.Scale(part.ScaleX, 1f);
        part.Shape.Draw(canvas);
        canvas.Restore();
    };

    /// <summary>Extra movable parts: tails, trunks, horns, manes, snouts and beaks.</summary>
    protected virtual IEnumerable<AnimalPart> Features() => [];

    protected AnimalPart Feature(string name, Action<SKCanvas> draw, string parent, float x, float y, float z) =>
        new(name, new PartShape(name, draw), parent, x, y, z);

    /// <summary>A left-right pair of one sprite: "NameRight" at x and "NameLeft" mirrored at -x.</summary>
    protected IEnumerable<AnimalPart> Pair(string name, Action<SKCanvas> draw, string parent, float x, float y, float z) =>
    [
        new($"{name}Right", new PartShape(name, draw), parent, x, y, z),
        new($"{name}Left", new PartShape(name, draw), parent, -x, y, z) { ScaleX = -1f },
    ];

    /// <summary>A tail rooted at the body's side, behind it, drawn pointing out to the right.</summary>
    protected AnimalPart TailPart(Action<SKCanvas> draw, float x = 0.17f, float y = 0.2f) => Feature("Tail", draw, "Body", x, y, 0.002f);

    /// <summary>A thin tail that swings up and out, ending in a tuft.</summary>
    protected void TuftTail(SKCanvas canvas, SKColor tail, SKColor tuft)
    {
        using var rope = Outlines.Line((0f, 0f), (0.09f, -0.02f), (0.16f, 0.04f), (0.18f, 0.13f));
        DrawRope(canvas, rope, tail, 0.034f);
        using var brush = Outlines.Points((0.18f, 0.12f), (0.22f, 0.17f), (0.205f, 0.24f), (0.18f, 0.275f), (0.155f, 0.24f), (0.14f, 0.17f));
        FurInk.Shape(canvas, brush, tuft, Outline);
    }

    protected virtual void DrawBody(SKCanvas canvas)
    {
        DrawLegs(canvas);
        using var torso = TorsoPath();
        FurInk.Shape(canvas, torso, Fur, Outline, c =>
        {
            BodyMarkings(c);
            DrawBelly(c);
        });
        DrawFeet(canvas);
    }

    protected virtual SKPath TorsoPath() =>
        Outlines.Symmetric((0f, 0.64f), (0.13f, 0.615f), (0.2f, 0.5f), (0.235f, 0.32f), (0.215f, 0.18f), (0.125f, 0.115f), (0f, 0.105f));

    protected virtual void DrawBelly(SKCanvas canvas)
    {
        using var belly = Outlines.Oval(0f, 0.3f, 0.14f, 0.15f);
        FurInk.Shaded(canvas, belly, Light);
    }

    protected virtual void BodyMarkings(SKCanvas canvas)
    {
    }

    protected virtual void DrawLegs(SKCanvas canvas)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var leg = Outlines.Capsule(side * 0.1f, 0.06f, 0.064f, side * 0.1f, 0.18f, 0.066f);
            FurInk.Shape(canvas, leg, Fur, Outline, LegMarkings);
        }
    }

    protected virtual void LegMarkings(SKCanvas canvas)
    {
    }

    protected virtual void DrawFeet(SKCanvas canvas)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var foot = Outlines.Symmetric((0f, 0.075f), (0.06f, 0.065f), (0.078f, 0.03f), (0.06f, 0.002f), (0f, -0.004f));
            canvas.Save();
            canvas.Translate(side * 0.108f, 0f);
            FurInk.Shape(canvas, foot, FootColor, Outline);
            canvas.Restore();
        }
    }

    protected virtual void DrawArm(SKCanvas canvas)
    {
        var (elbow, hand) = ArmPose;
        using var upper = Outlines.Capsule(0f, 0f, 0.052f, elbow.X, elbow.Y, 0.051f);
        using var lower = Outlines.Capsule(elbow.X, elbow.Y, 0.051f, hand.X, hand.Y, 0.05f);
        using var arm = Shapes.Union(upper, lower);
        FurInk.Shape(canvas, arm, Fur, Outline, ArmMarkings);
        using var paw = Outlines.Oval(hand.X + 0.005f, hand.Y - 0.015f, 0.052f, 0.044f);
        FurInk.Shape(canvas, paw, FootColor, Outline);
    }

    protected virtual void ArmMarkings(SKCanvas canvas)
    {
    }

    protected void DrawHead(SKCanvas canvas)
    {
        using var head = HeadPath();
        FurInk.Shape(canvas, head, Fur, Outline, HeadMarkings);
        DrawMuzzle(canvas);
    }

    protected virtual SKPath HeadPath() => RoundHead(HeadHalfWidth, HeadHeight);

    protected static SKPath RoundHead(float halfWidth, float height)
    {
        float w = halfWidth / 0.26f, h = height / 0.45f;
        return Outlines.Symmetric(
            (0f, 0.45f * h), (0.15f * w, 0.435f * h), (0.24f * w, 0.35f * h), (0.27f * w, 0.21f * h),
            (0.235f * w, 0.075f * h), (0.13f * w, 0.008f * h), (0f, -0.005f * h));
    }

    protected virtual void HeadMarkings(SKCanvas canvas)
    {
    }

    /// <summary>The muzzle and nose in front of the head; the mouths are drawn over it.</summary>
    protected virtual void DrawMuzzle(SKCanvas canvas)
    {
        using var muzzle = Outlines.Oval(0f, 0.105f, 0.135f, 0.092f);
        DrawSoftPatch(canvas, muzzle);
        DrawNose(canvas, 0f, 0.15f, 1f);
    }

    /// <summary>A cat's rounded two-lobed muzzle, softly outlined, as wide as <paramref name="halfWidth"/> either side.</summary>
    protected void DrawCatMuzzle(SKCanvas canvas, float halfWidth)
    {
        float k = halfWidth / 0.15f;
        using var muzzle = Outlines.Symmetric((0f, 0.17f), (0.09f * k, 0.165f), (0.15f * k, 0.105f), (0.115f * k, 0.035f), (0f, 0.015f));
        DrawSoftPatch(canvas, muzzle);
    }

    /// <summary>A light patch on the head (muzzle, mask) with a thin outline a little darker than itself.</summary>
    protected void DrawSoftPatch(SKCanvas canvas, SKPath patch)
    {
        FurInk.Shaded(canvas, patch, Light);
        FurInk.Outline(canvas, patch, Tint.Mix(Light, Outline, 0.35f), FurInk.Line * 0.6f);
    }

    /// <summary>A round ear with a lighter inside.</summary>
    protected void DrawRoundEar(SKCanvas canvas, float rx, float ry, SKColor inside)
    {
        using var ear = Outlines.Oval(0.025f, ry * 0.6f, rx, ry);
        FurInk.Shape(canvas, ear, Fur, Outline);
        using var inner = Outlines.Oval(0.025f, ry * 0.52f, rx * 0.56f, ry * 0.56f);
        FurInk.Shaded(canvas, inner, inside);
    }

    /// <summary>An outlined stroke of even width along a path, for tails.</summary>
    protected void DrawRope(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        FurInk.Outline(canvas, path, Outline, width);
        FurInk.Outline(canvas, path, color, width - FurInk.Line * 2f);
    }

    protected void DrawNose(SKCanvas canvas, float x, float y, float scale)
    {
        using var nose = Outlines.Symmetric((0f, y + 0.022f * scale), (0.035f * scale, y + 0.016f * scale), (0.018f * scale, y - 0.018f * scale), (0f, y - 0.026f * scale));
        canvas.Save();
        canvas.Translate(x, 0f);
        FurInk.Shaded(canvas, nose, Palette.Nose);
        FurInk.Dot(canvas, -0.012f * scale, y + 0.01f * scale, 0.007f * scale, SKColors.White.WithAlpha(0xb0));
        canvas.Restore();
    }

    protected virtual void DrawEar(SKCanvas canvas)
    {
    }

    private void AddFace(List<AnimalPart> parts, Face face)
    {
        void Alternative(string name, string group, Action<SKCanvas> draw, float y, bool shown) =>
            parts.Add(new(name, new PartShape(name, draw), "Head", 0f, y, -0.001f) { Group = group, Shown = shown });

        Alternative("EyesOpen", "Eyes", face.EyesOpen, EyeY, true);
        Alternative("EyesUp", "Eyes", face.EyesUp, EyeY, false);
        Alternative("EyesClosed", "Eyes", face.EyesClosed, EyeY, false);
        Alternative("EyesHappy", "Eyes", face.EyesHappy, EyeY, false);
        Alternative("EyesWink", "Eyes", face.EyesWink, EyeY, false);
        Alternative("Mouth_Smile", "Mouth", face.MouthSmile, MouthY, true);
        Alternative("Mouth_Laugh", "Mouth", face.MouthLaugh, MouthY, false);
        Alternative("Mouth_O", "Mouth", face.MouthO, MouthY, false);
        Alternative("Mouth_Grin", "Mouth", face.MouthGrin, MouthY, false);
        parts.Add(new("Cheeks", new PartShape("Cheeks", face.Cheeks), "Head", 0f, CheekY, -0.0005f));
        parts.Add(new("Brows", new PartShape("Brows", face.Brows), "Head", 0f, EyeY + EyeRadius * 1.18f + 0.028f, -0.001f) { Shown = false });
    }
}
