/*
 * Once per frame the window size is stored, the UI is laid out, and the element list is walked,
 * handing images and texts to their drawers with the window rectangle as outer clip. List order is
 * paint order, so later elements cover earlier ones. The input caret is placed here from the text
 * drawer's own measurement, and the focus ring goes on last, over all elements.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering.Backend;
using Raylib_cs;

namespace Engine.UI.Backend;

/// <summary>
/// Draws every canvas over the scene with raylib, in the UI's drawing order, from the one 2D
/// atlas: sprites, glyphs and shapes batch together. Needs an open window.
/// </summary>
public sealed unsafe class RaylibUiDrawer : IFrameDrawer
{
    private const float CaretWidth = 4f;
    private const float FocusGap = 6f;
    private const float FocusThickness = 4f;
    private const int HintSize = 18;

    private static readonly Raylib_cs.Color FocusColour = new(255, 236, 120, 255);
    private static readonly Raylib_cs.Color FocusShadow = new(20, 20, 30, 200);

    private readonly ScissorState scissor = new();
    private readonly SpriteDrawer images;
    private readonly UiTextDrawer texts;

    internal RaylibUiDrawer(UiAtlas atlas)
    {
        images = new SpriteDrawer(atlas, scissor);
        texts = new UiTextDrawer(atlas);
    }

    public void Draw(GameRuntime runtime)
    {
        var ui = UiSystem.Of(runtime);
        ui.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Late callbacks may have moved things since the UI's own step.
        ui.Layout();
        var screen = new UiRect(Vector2.Zero, ui.ScreenSize);
        var elements = ui.Elements;
        for (var i = 0; i < elements.Count; i++)
        {
            switch (elements[i])
            {
                case Image image:
                    images.Draw(image, screen);
                    break;
                case Text text:
                    texts.Draw(text, screen);
                    break;
                // An input field adds just its caret here, and only while that is visible and a
                // text component is set.
                case InputField { CaretVisible: true, TextComponent: { } shown }:
                    DrawCaret(shown);
                    break;
            }
        }
        // Does nothing when no scissor is active; otherwise it ends it, so the focus ring is not
        // cut by an element's clip.
        scissor.Clear();
        DrawFocus(ui.Navigator);
    }

    /// <summary>A ring round the focused button and, in its corner, the key that presses it.</summary>
    private static void DrawFocus(UiNavigator navigator)
    {
        if (!navigator.HintsVisible || navigator.Focused is not { IsLive: true } focused)
        {
            return;
        }
        var box = focused.Rect.ScreenRect;
        // The gap is added on both sides: a 200 by 80 box at (100, 100) gives a 212 by 92 ring at
        // (94, 94).
        var ring = new Rectangle(box.X - FocusGap, box.Y - FocusGap, box.Width + (2f * FocusGap), box.Height + (2f * FocusGap));
        // The shadow goes first and 2 pixels thicker, so a dark edge stays visible around the
        // coloured line on bright scenes.
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.25f, 8, FocusThickness + 2f, FocusShadow);
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.25f, 8, FocusThickness, FocusColour);
        // Zero-terminated bytes: raylib's string overloads would copy the text into native memory every frame.
        var hint = navigator.PadUsed ? "A\0"u8 : "Enter\0"u8;
        fixed (byte* text = hint)
        {
            var width = Raylib.MeasureText((sbyte*)text, HintSize);
            // The hint ends 10 pixels inside the ring's right edge and is centred on its bottom
            // edge, hence half the font size upwards.
            var corner = new Vector2(ring.X + ring.Width - width - 10f, ring.Y + ring.Height - (HintSize / 2f));
            Raylib.DrawRectangleRounded(new Rectangle(corner.X - 5f, corner.Y - 3f, width + 10f, HintSize + 6f), 0.5f, 6, FocusShadow);
            Raylib.DrawText((sbyte*)text, (int)corner.X, (int)corner.Y, HintSize, FocusColour);
        }
    }

    private void DrawCaret(Text shown)
    {
        if (shown.Rect.Canvas is not { } canvas)
        {
            return;
        }
        var box = shown.Rect.ScreenRect;
        // Must match the size the text drawer computes, or the caret drifts away from the last
        // glyph.
        var size = shown.Size * canvas.Mapping.Scale * shown.Rect.Scale.Y;
        var width = texts.Measure(shown.Characters, size);
        // Finds where the text ends. Centred text reaches half its width past the middle: 80
        // pixels of text in a box from 100 to 300 end at 240.
        var x = shown.Alignment switch
        {
            Rendering.TextAlign.Left => box.X + width,
            Rendering.TextAlign.Right => box.Right,
            _ => box.Centre.X + (width / 2f),
        };
        var caret = new UiRect(x + 2f, box.Centre.Y - (size / 2f), CaretWidth * canvas.Mapping.Scale, size);
        if (shown.Rect.Clipped)
        {
            caret = caret.Intersect(ClippedQuads.Snap(shown.Rect.Clip));
        }
        // Clipping may leave nothing of the caret, and then nothing is drawn.
        if (caret.Width > 0f && caret.Height > 0f)
        {
            Raylib.DrawRectangleRec(new Rectangle(caret.X, caret.Y, caret.Width, caret.Height), RaylibColor.From(shown.DrawColor));
        }
    }
}
