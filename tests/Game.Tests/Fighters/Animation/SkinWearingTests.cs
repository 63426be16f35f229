/*
 * Checks how the model changes bodies for characters, match bots and the tutorial bot, and how the
 * frozen look covers the worn body. Each test starts with the fighter already wearing its default
 * skin, so a call has to replace an existing body. The constructor then adds a config with five
 * character skins and two bot looks, from which the model's set-up methods choose.
 */
using Engine.Core;

namespace Game.Tests.Fighters.Animation;

public sealed class SkinWearingTests : IDisposable
{
    private readonly AnimatedFighter fighter = new();
    private readonly GlobalConfig config;

    public SkinWearingTests()
    {
        config = new GameObject("config").AddComponent<GlobalConfig>();
        // The ids equal the positions in the list, so the tests hold whether a skin is looked up
        // by id or by index.
        config.Skins = [Skin(0, "Chunky"), Skin(1, "Slim"), Skin(2, "Round"), Skin(3, "Robot"), Skin(4, "Ninja")];
        config.enemySkinMesh = [Look("Chunky"), Look("Ninja")];
    }

    public void Dispose() => fighter.Dispose();

    [Theory]
    [InlineData(0, BodyShape.Chunky)]
    [InlineData(2, BodyShape.Round)]
    [InlineData(4, BodyShape.Ninja)]
    public void A_character_skin_builds_its_body_with_fist_hit_boxes(int id, BodyShape body)
    {
        fighter.Model.SetUpCharacterSkin(id);

        var model = fighter.Model.charMesh!;
        Assert.Equal(body, model.Skin.Body);
        Assert.Same(model.Bone(FighterRig.FistLeft), fighter.Model.fistLeft!.Transform.Parent);
        Assert.Same(model.Bone(FighterRig.FistRight), fighter.Model.fistRight!.Transform.Parent);
        // The search includes inactive children, so the old body must be gone from the fighter;
        // hiding it would leave two.
        Assert.Single(BodiesOf(fighter.Fighter));
    }

    [Fact]
    public void A_new_skin_is_animated_and_its_fists_switched_like_the_first()
    {
        fighter.Model.SetUpCharacterSkin(3);
        fighter.Model.Play("Combat11");
        // By 0.15 seconds the punch has switched on the right fist. The fist and arm are read from
        // the new body, so animation still bound to the old one would fail here.
        fighter.Seconds(0.15f);

        Assert.True(fighter.Model.fistRight!.ActiveSelf);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, fighter.Model.charMesh!.Bone(FighterRig.UpperArmRight)!.LocalRotation);
    }

    [Fact]
    public void The_frost_body_ices_every_part_of_the_worn_body_and_thaws_back()
    {
        var parts = fighter.Model.charMesh!.Renderers;

        fighter.Model.SetFrozenLook(true);
        Assert.All(parts, p => Assert.True(p.Frozen));
        fighter.Model.SetFrozenLook(false);

        Assert.All(parts, p => Assert.False(p.Frozen));
    }

    [Fact]
    public void A_skin_outside_the_list_is_logged_and_the_body_stays()
    {
        var worn = fighter.Model.charMesh;

        // With ids 0 to 4 the count is 5, the first value past the end.
        fighter.Model.SetUpCharacterSkin(config.Skins.Count);

        Assert.Same(worn, fighter.Model.charMesh);
        Assert.Equal(1, fighter.Runtime.Log.WarningCount);
    }

    [Fact]
    public void A_bot_wears_a_look_of_the_match_pool()
    {
        // With a single look in the pool, any pick from it must give Robot. That body is not in
        // the general bot list, so wearing it shows that the match pool was used.
        config.enemySkinMeshTemp = [Look("Robot")];

        fighter.Model.SetupEnemy();

        Assert.Equal(BodyShape.Robot, fighter.Model.charMesh!.Skin.Body);
    }

    [Fact]
    public void The_tutorial_bot_wears_the_second_look()
    {
        fighter.Model.SetupTurorialEnemy();

        Assert.Equal(BodyShape.Ninja, fighter.Model.charMesh!.Skin.Body);
    }

    /// <summary>
    /// The variant counts from zero into the look's materials, so 2 gives the third, Bot_Green.
    /// </summary>
    [Theory]
    [InlineData(0, "Bot_Red")]
    [InlineData(2, "Bot_Green")]
    public void A_bot_look_names_its_body_after_the_material_variant(int variant, string name) =>
        Assert.Equal(name, BotSkinLook.Of(Look("Slim"), variant).Name);

    private static List<FighterModel> BodiesOf(GameObject fighter)
    {
        var bodies = new List<FighterModel>();
        fighter.GetComponentsInChildren(bodies, includeInactive: true);
        return bodies;
    }

    private static CharacterSkin Skin(int id, string mesh) => new() { id = id, playerMesh = mesh, characterSkinName = $"CharacterSkin{id}" };

    private static EnemySkinMesh Look(string mesh) => new() { mesh = mesh, material = ["Bot_Red", "Bot_Blue", "Bot_Green"] };
}
