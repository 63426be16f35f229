/*
 * Checks that AutoDeactiveEff hides its object once the particle effect beside it has finished.
 * Bursts live exactly 0.5 s, so the tests look at 0.3 s, when the object must be shown, and at 0.6
 * s, when it must be hidden.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering.Effects;
using Game.Tests.Fixtures;

namespace Game.Tests.Fighters.Animation;

public sealed class EffectAutoHideTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_effect_whose_particles_have_stopped_hides_in_the_frame_it_is_shown()
    {
        var effect = Effect(playOnShow: false);
        effect.SetActive(false);

        effect.SetActive(true);

        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void A_burst_stays_shown_until_its_last_particle_dies_and_does_so_again_each_time_it_is_shown()
    {
        var effect = Effect(playOnShow: true);

        // The second pass proves that hiding itself does not use the component up.
        for (var show = 0; show < 2; show++)
        {
            effect.SetActive(true);
            game.Host.RunSeconds(0.3f);
            Assert.True(effect.ActiveSelf);
            game.Host.RunSeconds(0.3f);
            Assert.False(effect.ActiveSelf);
        }
    }

    [Fact]
    public void Shown_again_while_playing_it_watches_the_new_burst()
    {
        var effect = Effect(playOnShow: true);
        game.Host.RunSeconds(0.3f);
        // Hidden and shown 0.3 s into the first burst. At the next check that burst would be 0.6 s
        // old and over, but the new one is 0.3 s old, so the object must still be shown.
        effect.SetActive(false);
        effect.SetActive(true);

        game.Host.RunSeconds(0.3f);
        Assert.True(effect.ActiveSelf);
        game.Host.RunSeconds(0.3f);

        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void Without_a_particle_effect_it_says_so_and_leaves_the_object_shown()
    {
        var effect = new GameObject("Puff");
        effect.AddComponent<AutoDeactiveEff>();

        game.Frames(3);

        Assert.True(effect.ActiveSelf);
        // One warning after three frames shows that it is not repeated every frame.
        Assert.Equal(1, game.LogLines.Count(LogLevel.Warning, "no particle effect"));
    }

    /// <summary>A burst whose particles all live exactly half a second.</summary>
    private static GameObject Effect(bool playOnShow)
    {
        var effect = new GameObject("Puff");
        var particles = effect.AddComponent<ParticleEffect>();
        // Equal ends leave no random spread, which makes the time of hiding predictable.
        particles.Lifetime = new ValueRange(0.5f, 0.5f);
        particles.PlayOnEnable = playOnShow;
        effect.AddComponent<AutoDeactiveEff>();
        return effect;
    }
}
