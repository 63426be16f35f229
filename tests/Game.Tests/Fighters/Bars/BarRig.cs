/*
 * Builds the scene the bar tests share and offers short ways to step time and read the bar. The
 * game host is created first, then the camera, the fighter and the bar on the fighter; disposing
 * the rig disposes the host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Fighters.Bars;

/// <summary>A headless match corner: a tilted camera and a turned fighter wearing a bar.</summary>
public sealed class BarRig : IDisposable
{
    public BarRig()
    {
        Game = new GameTestHost();
        Camera = new GameObject("Main Camera").AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0f, 13f, -11f);
        Camera.Transform.Rotation = MathUtil.Euler(50f, 10f, 0f);
        Fighter = new GameObject("Bot").Transform;
        Fighter.Position = new Vector3(2f, 0f, 3f);
        // Turned away from the camera's heading, so a bar that merely followed its fighter would
        // fail the facing tests.
        Fighter.Rotation = MathUtil.Euler(0f, 140f, 0f);
        Bar = HpBarTemplate.Build(Fighter, 2.6f, HpBarTemplate.EnemyFill);
    }

    public GameTestHost Game { get; }

    public Camera Camera { get; }

    public Transform Fighter { get; }

    public HpBar Bar { get; }

    public string Number => Bar.HPtxt!.Value;

    public void Seconds(float seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>
    /// Includes inactive numbers, so those waiting for reuse are listed too; callers filter on
    /// ActiveSelf when they want the visible ones.
    /// </summary>
    public List<NewFloatingText> Numbers()
    {
        var found = new List<NewFloatingText>();
        Bar.GameObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    public void Dispose() => Game.Dispose();
}
