using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>Pieces the small reward, settings and developer popups share on top of the common look.</summary>
public static class MetaPopupLook
{
    public static readonly Color Tray = new(236, 232, 252);
    public static readonly Color Off = new(170, 170, 190);

    private static readonly Vector2 CrossSize = new(104f, 104f);

    /// <summary>A round red cross on the panel's top right corner.</summary>
    public static Button CloseCross(Transform window)
    {
        var cross = UiFactory.Button(window, "Close", "×", PopupLook.Stop, 72f);
        cross.Rect.Place(new Vector2(1f, 0f), new Vector2(-24f, 24f), CrossSize);
        return cross;
    }

    /// <summary>A pale rounded row across the panel, <paramref name="top"/> units below its top edge.</summary>
    public static RectTransform Row(Transform window, string name, float top, Vector2 size)
    {
        var row = UiFactory.Image(window, name, SpriteKind.RoundedRect, Tray);
        row.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, top), size);
        row.RaycastTarget = false;
        return row.Rect;
    }

    /// <summary>A caption on a row's left side.</summary>
    public static Text RowCaption(Transform row, string caption, float width)
    {
        var text = UiFactory.Text(row, "Caption", caption, 52f, PopupLook.Ink);
        text.Alignment = TextAlign.Left;
        text.Rect.Place(new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(width, 90f));
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button on a row's right side.</summary>
    public static Button RowButton(Transform row, string name, string label, Color color, Vector2 size)
    {
        var button = UiFactory.Button(row, name, label, color, 52f);
        button.Rect.Place(new Vector2(1f, 0.5f), new Vector2(-24f, 0f), size);
        return button;
    }
}
