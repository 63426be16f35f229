using System.Numerics;
using Engine.UI;

/// <summary>
/// A skin's card picture, drawn from the shared sprites: the fighter's build from the waist up in
/// its colours, or (not owned yet) as a dark silhouette with a lock.
/// </summary>
public sealed class SkinPicture : Behaviour
{
    private static readonly Color Silhouette = new(62, 54, 104);
    private static readonly Color Ink = new(40, 30, 60);
    private static readonly Color LockedHalo = new(30, 24, 60, 70);
    private const float LockedDim = 0.55f;

    private Image? halo;
    private Image? body;
    private Image? belt;
    private Image? head;
    private Image? band;
    private Image? eyeLeft;
    private Image? eyeRight;
    private Image? padlock;

    /// <summary>The preview shown now: the skin's locked or unlocked picture name.</summary>
    public string Picture { get; private set; } = "";

    /// <summary>A picture in a rectangle of its own, filling its parent.</summary>
    public static SkinPicture Add(Transform parent, string name)
    {
        var node = UiFactory.Node(parent, name);
        node.Stretch();
        var picture = node.GameObject.AddComponent<SkinPicture>();
        picture.halo = picture.Part(SpriteKind.Circle);
        picture.body = picture.Part(SpriteKind.RoundedRect);
        picture.belt = picture.Part(SpriteKind.RoundedRect);
        picture.head = picture.Part(SpriteKind.Circle);
        picture.band = picture.Part(SpriteKind.RoundedRect);
        picture.eyeLeft = picture.Part(SpriteKind.Circle);
        picture.eyeRight = picture.Part(SpriteKind.Circle);
        picture.padlock = picture.Part(GameIcons.Lock);
        picture.padlock.PreserveAspect = true;
        Fraction(picture.padlock, 0.34f, 0.44f, 0.66f, 0.76f);
        return picture;
    }

    public void Show(CharacterSkin? skin, bool locked)
    {
        if (skin is null)
        {
            return;
        }
        Picture = locked ? skin.lockedPreview : skin.unlockedPreview;
        var look = PlayerSkinLook.Of(skin);
        Shape(look.Body);
        Paint(look, locked);
    }

    private void Shape(BodyShape build)
    {
        var shape = BuildShape.Of(build);
        Fraction(halo, 0.04f, 0.04f, 0.96f, 0.96f);
        Fraction(body, shape.Body);
        body?.Sprite = shape.RoundBody ? SpriteKind.Circle : SpriteKind.RoundedRect;
        Fraction(belt, shape.Body.X, 0.8f, shape.Body.Z, 0.87f);
        Fraction(head, shape.Head);
        head?.Sprite = shape.SquareHead ? SpriteKind.RoundedRect : SpriteKind.Circle;
        Fraction(band, shape.Band);
        // Eyes look out of a visor or a face slit, else from the middle of the face.
        var eyeY = shape.SquareHead || shape.Hooded ? (shape.Band.Y + shape.Band.W) / 2f : ((shape.Head.Y + shape.Head.W) / 2f) + 0.03f;
        var centreX = (shape.Head.X + shape.Head.Z) / 2f;
        Fraction(eyeLeft, centreX - 0.09f, eyeY - 0.03f, centreX - 0.03f, eyeY + 0.03f);
        Fraction(eyeRight, centreX + 0.03f, eyeY - 0.03f, centreX + 0.09f, eyeY + 0.03f);
    }

    private void Paint(FighterSkin look, bool locked)
    {
        var shape = BuildShape.Of(look.Body);
        Tint(halo, locked ? LockedHalo : look.Primary with { A = 70 });
        Tint(body, Shown(look.Primary, locked));
        Tint(belt, Shown(look.Secondary, locked));
        Tint(head, Shown(shape.HeadOf(look), locked));
        Tint(band, Shown(shape.BandOf(look), locked));
        Tint(eyeLeft, Ink);
        Tint(eyeRight, Ink);
        padlock?.GameObject.SetActive(locked);
    }

    private Image Part(SpriteKind sprite)
    {
        var image = UiFactory.Image(Transform, sprite.ToString(), sprite, Color.White);
        image.RaycastTarget = false;
        return image;
    }

    private static void Tint(Image? image, Color color) => image?.Color = color;

    // A locked skin keeps its own colours, sunk towards the card's dusk so the padlock reads first.
    private static Color Shown(Color own, bool locked) => locked ? Color.Lerp(own, Silhouette, LockedDim) with { A = own.A } : own;

    private static void Fraction(Image? image, Vector4 box) => Fraction(image, box.X, box.Y, box.Z, box.W);

    /// <summary>Covers a share of the picture: left, top, right and bottom as fractions of it.</summary>
    private static void Fraction(Image? image, float left, float top, float right, float bottom)
    {
        if (image is null)
        {
            return;
        }
        image.Rect.AnchorMin = new Vector2(left, top);
        image.Rect.AnchorMax = new Vector2(right, bottom);
        image.Rect.AnchoredPosition = Vector2.Zero;
        image.Rect.SizeDelta = Vector2.Zero;
    }

    /// <summary>Where each build puts its parts; boxes are left, top, right, bottom fractions.</summary>
    private readonly record struct BuildShape(Vector4 Head, Vector4 Body, Vector4 Band, bool RoundBody, bool SquareHead, bool Hooded)
    {
        private static readonly BuildShape Chunky = new(new(0.3f, 0.12f, 0.7f, 0.54f), new(0.16f, 0.5f, 0.84f, 0.96f), new(0.3f, 0.12f, 0.7f, 0.24f), false, false, false);
        private static readonly BuildShape Slim = new(new(0.35f, 0.12f, 0.65f, 0.46f), new(0.28f, 0.46f, 0.72f, 0.96f), new(0.35f, 0.12f, 0.65f, 0.21f), false, false, false);
        private static readonly BuildShape Round = new(new(0.24f, 0.06f, 0.76f, 0.56f), new(0.16f, 0.42f, 0.84f, 1f), new(0.3f, 0.06f, 0.7f, 0.18f), true, false, false);
        private static readonly BuildShape Robot = new(new(0.3f, 0.1f, 0.7f, 0.48f), new(0.2f, 0.5f, 0.8f, 0.96f), new(0.34f, 0.22f, 0.66f, 0.34f), false, true, false);
        private static readonly BuildShape Ninja = new(new(0.31f, 0.1f, 0.69f, 0.52f), new(0.24f, 0.48f, 0.76f, 0.96f), new(0.33f, 0.24f, 0.67f, 0.36f), false, false, true);

        public static BuildShape Of(BodyShape build) => build switch
        {
            BodyShape.Slim => Slim,
            BodyShape.Round => Round,
            BodyShape.Robot => Robot,
            BodyShape.Ninja => Ninja,
            _ => Chunky,
        };

        /// <summary>A robot's head is metal and a hood hides a ninja's; the others show their skin.</summary>
        public Color HeadOf(FighterSkin look) => SquareHead ? look.Secondary : Hooded ? look.Secondary : look.SkinTone;

        /// <summary>A visor on a robot, the face slit of a hood, hair on the rest.</summary>
        public Color BandOf(FighterSkin look) => SquareHead ? look.Accent : Hooded ? look.SkinTone : look.Hair;
    }
}
