using System.Numerics;
using Engine.UI;

/// <summary>
/// The loading cover as scene data: a bright backdrop with hills, the game's title on a ribbon, a
/// picture of an arena, a rounded bar that fills from the left, a loading line and a tip. It sits under the panel, so it is kept with it. It
/// starts raised: start-up has nothing else to show until the hand-over's switch lowers it.
/// </summary>
public static class LoadingCover
{
    /// <summary>Above every screen and popup of the game.</summary>
    public const int SortOrder = 1000;

    private static readonly Color Sky = new(92, 186, 255);
    private static readonly Color Ink = new(28, 52, 120);
    private static readonly Color Track = new(20, 40, 96, 150);
    private static readonly Color Fill = new(255, 204, 40);

    public static void Build(LoadingPanel panel)
    {
        var canvas = UiFactory.Canvas("LoadingCanvas", SortOrder);
        canvas.Transform.SetParent(panel.Transform, worldPositionStays: false);
        var root = canvas.Transform;
        // The backdrop also takes every touch, so nothing under the cover reacts while it is up.
        UiFactory.Image(root, "Backdrop", SpriteKind.Solid, Sky).Rect.Stretch();
        LoadingArt.AddHills(root);
        LoadingArt.AddArena(root);
        LoadingArt.AddTitle(root, UiTexts.Get("common.gameTitle")).GameObject.AddComponent<TableText>().key = "common.gameTitle";
        var track = UiFactory.Image(root, "ProgressTrack", SpriteKind.RoundedRect, Track);
        track.Rect.Place(new Vector2(0.5f, 0.72f), Vector2.Zero, new Vector2(760f, 56f));
        var bar = UiFactory.Image(track.Transform, "ProgressBar", SpriteKind.RoundedRect, Fill);
        bar.Rect.Stretch(8f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        var line = UiFactory.Text(root, "Loading", UiTexts.Get("common.loading"), 52f, Color.White, outline: true);
        line.OutlineColor = Ink;
        line.Rect.Place(new Vector2(0.5f, 0.72f), new Vector2(0f, 90f), new Vector2(600f, 80f));
        line.GameObject.AddComponent<TableText>().key = "common.loading";
        var tip = UiFactory.Text(root, "Tip", UiTexts.Get(LoadingTip.Keys[0]), 50f, Color.White, outline: true);
        tip.OutlineColor = Ink;
        tip.Rect.Place(new Vector2(0.5f, 0.72f), new Vector2(0f, 200f), new Vector2(1000f, 80f));
        tip.GameObject.AddComponent<LoadingTip>().line = tip;
        panel.canvas = canvas;
        panel.progressbar = bar;
    }
}
