/*
 * Draws the still scenery of the loading cover as UI images under the root it is handed. The
 * cover's builder adds the hills first, then the arena, then the title, over a backdrop that takes
 * the touches. Every image goes through Part, which centres it on its offset and keeps it out of
 * raycasts. Offsets grow rightward and downward, so a negative Y lifts a piece.
 */
using System.Numerics;
using Engine.UI;

/// <summary>
/// The loading cover's pictures, made of plain sprites so they show from the very first frame:
/// hills under the sky, the title on a ribbon between two stars, and a small arena seen from
/// above with three fighters and a coin.
/// </summary>
public static class LoadingArt
{
    private static readonly Color Hill = new(110, 200, 80);
    private static readonly Color FarHill = new(150, 220, 110);
    private static readonly Color RibbonRed = new(240, 80, 70);
    private static readonly Color TitleGold = new(255, 222, 60);
    private static readonly Color TitleInk = new(120, 30, 30);
    private static readonly Color Wall = new(160, 166, 186);
    private static readonly Color Grass = new(96, 196, 80);
    private static readonly Color Stripe = new(120, 214, 96);
    private static readonly Color SkinTone = new(255, 214, 170);

    public static void AddHills(Transform root)
    {
        // Both circles are centred below the screen's bottom edge, so only their caps show: this
        // one rises 350 - 60 = 290 above the edge, the nearer one 350 - 140 = 210.
        Part(root, "FarHill", SpriteKind.Circle, FarHill, new Vector2(0.2f, 1f), new Vector2(0f, 60f), new Vector2(1400f, 700f));
        Part(root, "Hill", SpriteKind.Circle, Hill, new Vector2(0.85f, 1f), new Vector2(0f, 140f), new Vector2(1500f, 700f));
    }

    /// <summary>The title on its ribbon; returns the title's text.</summary>
    public static Text AddTitle(Transform root, string title)
    {
        var ribbon = Part(root, "TitleRibbon", SpriteKind.Ribbon, RibbonRed, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(880f, 270f));
        // Lets the ribbon fill the whole 880 by 270 box instead of keeping the sprite's own
        // proportions.
        ribbon.PreserveAspect = false;
        var text = UiFactory.Text(ribbon.Transform, "Title", title, 130f, TitleGold, outline: true);
        text.OutlineColor = TitleInk;
        text.Shadow = true;
        text.Wrap = false;
        text.Rect.Place(new Vector2(0.5f), new Vector2(0f, -20f), new Vector2(800f, 170f));
        // The stars share the ribbon's anchor but hang on the root; at 410 from the middle they
        // overlap the ribbon's ends, which lie at 440.
        Part(root, "StarLeft", SpriteKind.Star, Color.White, new Vector2(0.5f, 0.2f), new Vector2(-410f, -80f), new Vector2(150f, 150f));
        Part(root, "StarRight", SpriteKind.Star, Color.White, new Vector2(0.5f, 0.2f), new Vector2(410f, -80f), new Vector2(150f, 150f));
        return text;
    }

    public static void AddArena(Transform root)
    {
        var wall = Part(root, "Arena", SpriteKind.RoundedRect, Wall, new Vector2(0.5f, 0.47f), Vector2.Zero, new Vector2(760f, 560f));
        var floor = Part(wall.Transform, "Floor", SpriteKind.RoundedRect, Grass, new Vector2(0.5f), Vector2.Zero, new Vector2(700f, 500f));
        for (var i = 0; i < 3; i++)
        {
            // The stripes sit at -170, 0 and 170; the outer ones end 200 from the middle, inside
            // the floor's half height of 250.
            Part(floor.Transform, "Stripe", SpriteKind.Solid, Stripe, new Vector2(0.5f), new Vector2(0f, -170f + (i * 170f)), new Vector2(700f, 60f));
        }
        Fighter(floor.Transform, new Vector2(-190f, 60f), new Color(235, 60, 50), 1.25f);
        Fighter(floor.Transform, new Vector2(150f, -60f), new Color(60, 110, 235), 1f);
        Fighter(floor.Transform, new Vector2(200f, 140f), new Color(250, 170, 40), 0.9f);
        Part(floor.Transform, "Coin", GameIcons.Coin, Color.White, new Vector2(0.5f), new Vector2(-40f, -150f), new Vector2(80f, 80f));
        Part(floor.Transform, "Coin", GameIcons.Coin, Color.White, new Vector2(0.5f), new Vector2(10f, 170f), new Vector2(64f, 64f));
    }

    // A fighter from above and a little in front: shadow, round body, head with hair.
    private static void Fighter(Transform floor, Vector2 at, Color shirt, float size)
    {
        // Pieces are added from back to front, and size scales offsets and measures alike, so a
        // fighter keeps its shape: at 1.25 the shadow lies 65 below the centre and is 150 by 62.5.
        Part(floor, "Shadow", SpriteKind.Circle, new Color(0, 0, 0, 60), new Vector2(0.5f), at + (new Vector2(0f, 52f) * size), new Vector2(120f, 50f) * size).PreserveAspect = false;
        Part(floor, "Body", SpriteKind.RoundedRect, shirt, new Vector2(0.5f), at + (new Vector2(0f, 14f) * size), new Vector2(92f, 80f) * size);
        Part(floor, "Head", SpriteKind.Circle, SkinTone, new Vector2(0.5f), at - (new Vector2(0f, 46f) * size), new Vector2(70f, 70f) * size);
        Part(floor, "Hair", SpriteKind.RoundedRect, new Color(90, 60, 40), new Vector2(0.5f), at - (new Vector2(0f, 72f) * size), new Vector2(70f, 22f) * size);
    }

    private static Image Part(Transform parent, string name, SpriteKind sprite, Color color, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var image = UiFactory.Image(parent, name, sprite, color);
        // Leaves touches to the backdrop behind the pictures.
        image.RaycastTarget = false;
        image.Rect.Place(anchor, offset, size);
        image.Rect.Pivot = new Vector2(0.5f);
        return image;
    }
}
