using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Game.Bench.Frame;

/// <summary>A behaviour kept busy by a repeating delayed call and a routine on a cached wait.</summary>
public sealed class Ticker : Behaviour
{
    private static readonly WaitForSeconds Pause = new(0.1f);

    public int Ticks { get; private set; }

    public int Beats { get; private set; }

    public void Tick() => Ticks++;

    public IEnumerator Beat()
    {
        while (true)
        {
            yield return Pause;
            Beats++;
        }
    }
}
