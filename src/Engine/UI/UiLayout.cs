using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// One layout pass: canvases sorted into drawing order, each tree walked top down computing
/// rectangles, clips and canvas-group state, live elements listed in drawing order. The lists
/// are reused, so a pass allocates nothing.
/// </summary>
internal sealed class UiLayout
{
    // How much of a world canvas shows where it covers a kept-clear one.
    private const float CoverAlpha = 0.35f;

    private bool collecting;

    public List<UiElement> Elements { get; } = [];

    public List<Canvas> Canvases { get; } = [];

    public void Run(List<Canvas> all, Vector2 screenSize, Camera? defaultCamera)
    {
        Elements.Clear();
        Canvases.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsLive)
            {
                Canvases.Add(all[i]);
            }
        }
        // Placed before sorting: world canvases are drawn by their depth.
        for (var i = 0; i < Canvases.Count; i++)
        {
            Canvases[i].PlaceRoot(screenSize, Canvases[i].WorldCamera ?? defaultCamera);
        }
        SortCanvases();
        FadeOverKeptClear();
        collecting = true;
        for (var i = 0; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            if (canvas.IsVisible)
            {
                VisitRoot(canvas);
            }
        }
        collecting = false;
    }

    /// <summary>Lays one subtree out again from its parent's rectangle of the last pass.</summary>
    public void RunSubtree(RectTransform rect)
    {
        var parent = rect.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        var canvas = parent?.Canvas;
        if (parent is not null && canvas is not null && rect.GameObject.ActiveInHierarchy)
        {
            Visit(rect.GameObject, parent, canvas);
        }
    }

    /// <summary>World canvases drawn after a kept-clear one and overlapping it let it show through.</summary>
    private void FadeOverKeptClear()
    {
        for (var i = 0; i < Canvases.Count; i++)
        {
            Canvases[i].CoverAlpha = 1f;
        }
        for (var i = 0; i < Canvases.Count; i++)
        {
            var kept = Canvases[i];
            if (!kept.KeepClear || kept.RenderMode != CanvasRenderMode.WorldSpace || !kept.IsVisible)
            {
                continue;
            }
            for (var j = i + 1; j < Canvases.Count; j++)
            {
                var over = Canvases[j];
                var overlap = over.ScreenBounds.Intersect(kept.ScreenBounds);
                if (over.RenderMode == CanvasRenderMode.WorldSpace && over.IsVisible && overlap.Width > 0f && overlap.Height > 0f)
                {
                    over.CoverAlpha = CoverAlpha;
                }
            }
        }
    }

    private void VisitRoot(Canvas canvas)
    {
        var root = canvas.Rect;
        root.GroupAlpha = canvas.CoverAlpha;
        var components = root.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group)
            {
                group.Apply(root);
            }
        }
        Settle(components);
        VisitChildren(root.GameObject, root, canvas);
    }

    private void Visit(GameObject gameObject, RectTransform parent, Canvas canvas)
    {
        var rect = gameObject.GetComponent<RectTransform>();
        // Objects without a rectangle are not UI; a canvas inside a canvas is laid out on its own.
        if (rect is null || gameObject.GetComponent<Canvas>() is not null)
        {
            return;
        }
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement { Enabled: true, IsDestroyed: false } element)
            {
                element.BeforeLayout();
            }
        }
        rect.Inherit(parent);
        rect.Compute(parent.Rect, parent.Scale, canvas);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup group)
            {
                group.Apply(rect);
            }
        }
        Settle(components);
        VisitChildren(gameObject, rect, canvas);
    }

    /// <summary>The rectangle is known: elements place their children and join the drawing order.</summary>
    private void Settle(ListView<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiElement { Enabled: true, IsDestroyed: false } element and not Canvas)
            {
                element.AfterLayout();
                if (collecting)
                {
                    Elements.Add(element);
                }
            }
        }
    }

    private void VisitChildren(GameObject gameObject, RectTransform rect, Canvas canvas)
    {
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                Visit(child, rect, canvas);
            }
        }
    }

    // Insertion sort: stable, in place, and the order rarely changes between frames.
    private void SortCanvases()
    {
        for (var i = 1; i < Canvases.Count; i++)
        {
            var canvas = Canvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(Canvases[j], canvas))
            {
                Canvases[j + 1] = Canvases[j];
                j--;
            }
            Canvases[j + 1] = canvas;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer > b.Layer;
        }
        if (a.RenderMode == CanvasRenderMode.CameraSpace && a.PlaneDistance != b.PlaneDistance)
        {
            return a.PlaneDistance < b.PlaneDistance;
        }
        // Nearer world canvases cover farther ones, whatever their sort order.
        if (a.RenderMode == CanvasRenderMode.WorldSpace && a.Nearness != b.Nearness)
        {
            return a.Nearness > b.Nearness;
        }
        return a.SortOrder != b.SortOrder ? a.SortOrder > b.SortOrder : a.Order > b.Order;
    }
}
