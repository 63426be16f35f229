using System.Numerics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// While no bot is on screen during play, an arrow at the screen's edge points the way to the
/// nearest one, so the player never wanders an empty view.
/// </summary>
public sealed class BotPointer : Behaviour
{
    /// <summary>Reference pixels kept clear of the edges: the top bar above, the joystick's ring below.</summary>
    private static readonly Vector4 Inset = new(80f, 330f, 80f, 240f);

    // A bot's point this far inside the edge counts as seen.
    private const float SeenInside = 20f;

    private CameraController? follow;
    private Camera? view;

    public OnGameManager? manager;

    public Image? arrow;

    protected override void LateUpdate()
    {
        if (arrow is null)
        {
            return;
        }
        var place = Vector2.Zero;
        var angle = 0f;
        var show = manager is { IsPlaying: true } && TryAim(out place, out angle);
        arrow.GameObject.SetActive(show);
        if (show)
        {
            arrow.Rect.AnchoredPosition = place - (arrow.Rect.SizeDelta / 2f);
            arrow.Angle = angle;
        }
    }

    /// <summary>Where on the edge (in canvas pixels) and which way the arrow points; false while a bot is in view.</summary>
    private bool TryAim(out Vector2 place, out float angle)
    {
        place = default;
        angle = 0f;
        // The match camera knows the player it follows.
        if (follow.IsMissing())
        {
            follow = GameObject.FindObjectOfType<CameraController>();
            view = follow?.GetComponent<Camera>();
        }
        var screen = UiSystem.Of(Runtime).ScreenSize;
        if (view is null || follow?.Player is not { } player)
        {
            return false;
        }
        var projection = ScreenProjection.Of(view, screen);
        if (!TryNearest(projection, player.Position, out var nearest))
        {
            return false;
        }
        var from = Project(projection, player.Position) ?? (screen / 2f);
        var offset = nearest - player.Position;
        var to = Project(projection, nearest) ?? (from + new Vector2(offset.X, -offset.Z));
        var way = to - from;
        if (way.LengthSquared() < 1f)
        {
            return false;
        }
        way = Vector2.Normalize(way);
        var scale = UiScale.Compute(screen).Scale;
        var low = new Vector2(Inset.X, Inset.Y) * scale;
        var high = screen - (new Vector2(Inset.Z, Inset.W) * scale);
        var start = Vector2.Clamp(from, low, high);
        place = (start + (way * ToEdge(start, way, low, high))) / scale;
        angle = MathF.Atan2(way.Y, way.X) * MathUtil.Rad2Deg;
        return true;
    }

    /// <summary>The nearest bot's chest; false when there is none, or when any bot is on screen.</summary>
    private bool TryNearest(in ScreenProjection projection, Vector3 from, out Vector3 nearest)
    {
        var screen = projection.ScreenSize;
        nearest = default;
        var best = float.MaxValue;
        var bots = manager!.Bots;
        for (var i = 0; i < bots.Count; i++)
        {
            var bot = bots[i];
            if (!bot.IsAlive() || !bot.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var chest = bot.Transform.Position + Vector3.UnitY;
            if (Project(projection, chest) is { } seen
                && seen.X > SeenInside && seen.Y > SeenInside && seen.X < screen.X - SeenInside && seen.Y < screen.Y - SeenInside)
            {
                return false;
            }
            var distance = Vector3.DistanceSquared(from, chest);
            if (distance < best)
            {
                best = distance;
                nearest = chest;
            }
        }
        return best < float.MaxValue;
    }

    private static Vector2? Project(in ScreenProjection projection, Vector3 world) =>
        projection.TryProject(world, out var screen, out _) ? screen : null;

    // How far along the way from a point inside the box its edge lies.
    private static float ToEdge(Vector2 start, Vector2 way, Vector2 low, Vector2 high)
    {
        var x = way.X > 0f ? (high.X - start.X) / way.X : way.X < 0f ? (low.X - start.X) / way.X : float.MaxValue;
        var y = way.Y > 0f ? (high.Y - start.Y) / way.Y : way.Y < 0f ? (low.Y - start.Y) / way.Y : float.MaxValue;
        return MathF.Min(x, y);
    }
}
