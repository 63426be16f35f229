namespace Game.Tests.Fixtures;

/// <summary>A theory that needs root (to mount a small or read-only file system, or to run as another user); skipped with a message otherwise. CI runs as root.</summary>
public sealed class RootTheoryAttribute : TheoryAttribute
{
    public RootTheoryAttribute()
    {
        if (Environment.UserName != "root")
        {
            Skip = "needs root to mount a small or read-only tmpfs or to run as another user; run the tests as root (CI does) or tools/faults/damage-runs.sh with sudo";
        }
    }
}
