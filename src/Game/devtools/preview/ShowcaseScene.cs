/*
 * Assembles the showcase arena in code, with fixed positions and colours so that screenshots can
 * be compared. Build creates the director first, because the helpers hand it the objects it will
 * animate: the view cone mesh, the hit victim, the damage number, the sparks and the looping
 * effects. Fighters share one helper for body, label, health bar and pose, and the callers then
 * adjust the components it added. Motion comes later, from ShowcaseDirector and the ShowcasePose
 * on each fighter.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Rendering.Effects;

/// <summary>
/// Every look of the renderer in one arena, for screenshot review: five builds of fighter,
/// names and health bars, a hit with sparks and a damage number, a knock-out burst, a frozen
/// fighter in ice, the player's ring, view cone and fist trail.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";

    /// <summary>
    /// The player stands at the origin facing positive Z, so this puts the camera above and behind
    /// it, with the other fighters ahead at Z 3.2 to 7.6.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(0f, 9f, -7.2f);

    public static void Build(Scene scene)
    {
        AddSun();
        ShowcaseArena.Build();
        var director = new GameObject("Director").AddComponent<ShowcaseDirector>();
        var player = AddPlayer(director);
        // Needs the finished player, since the camera follows its transform.
        AddCamera(player.Transform);
        var wind = AddFighter(ShowcaseSkins.Wind, new Vector3(-2f, 0f, 3.2f), 160f, "蓝风", 0.7f);
        AddHit(director, wind);
        var bun = AddFighter(ShowcaseSkins.Bun, new Vector3(2.3f, 0f, 3.8f), 235f, "圆圆", 0.45f);
        // AddFighter leaves JabEvery at 0, which means no jabs, so Bun and the player are the two
        // fighters that punch.
        bun.GetComponent<ShowcasePose>()!.JabEvery = 0.7f;
        AddTrail(bun);
        AddFrozen(director, AddFighter(ShowcaseSkins.Iron, new Vector3(-0.6f, 0f, 6.4f), 180f, "铁甲", 0.8f));
        AddFighter(ShowcaseSkins.Shadow, new Vector3(2.5f, 0f, 7.6f), 200f, "影子", 0.22f);
        director.Loops.Add(AddKnockOut(new Vector3(-2.9f, 0.3f, 9.2f)));
        ShowcaseWidgets.Build();
    }

    private static void AddSun()
    {
        var sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.Rotation = MathUtil.Euler(52f, 35f, 0f);
        sun.Intensity = 0.72f;
        sun.Ambient = new Color(128, 132, 150);
    }

    private static void AddCamera(Transform player)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 52f;
        camera.BackgroundColor = new Color(96, 180, 250);
        camera.HorizonColor = new Color(205, 236, 255);
        var follow = camera.GameObject.AddComponent<CameraFollow>();
        follow.Target = player;
        follow.Offset = CameraOffset;
        follow.AimOffset = new Vector3(0f, 0f, 3f);
        // Comes after the target and both offsets are set, because the snap has to work from them.
        follow.Snap();
    }

    private static GameObject AddPlayer(ShowcaseDirector director)
    {
        var player = AddFighter(ShowcaseSkins.Player, new Vector3(0f, 0f, 0f), 0f, "玩家", 1f);
        player.GetComponent<WorldText>()!.Color = new Color(255, 226, 70);
        player.GetComponent<ShowcasePose>()!.JabEvery = 0.6f;
        player.AddComponent<SelectionRing>();
        var cone = new GameObject("ViewCone");
        // Keeping worldPositionStays false makes the position below relative to the player, so the
        // cone moves and turns with the fighter.
        cone.Transform.SetParent(player.Transform, worldPositionStays: false);
        cone.Transform.LocalPosition = new Vector3(0f, 0.03f, 0.2f);
        var fan = cone.AddComponent<MeshRenderer>();
        // The 24 equals the segment count that ShowcaseDirector passes to BuildFan, with three
        // entries for each fan triangle. Change both places together.
        fan.Mesh = new DynamicMesh(24 * 3);
        fan.Lit = false;
        fan.Transparent = true;
        // The director gets the same mesh object that the renderer draws, so rebuilding the fan
        // there changes what is shown without touching the renderer.
        director.ViewCone = fan.Mesh;
        AddTrail(player);
        return player;
    }

    private static void AddTrail(GameObject fighter)
    {
        // Sits on the right fist's bone rather than on the fighter, so the jab's arm rotation is
        // what draws the streak. The skin's model must have that bone, or this throws.
        var trail = fighter.GetComponent<FighterModel>()!.Bone(FighterRig.FistRight)!.GameObject.AddComponent<Trail>();
        trail.Width = 0.45f;
        trail.Lifetime = 0.4f;
        trail.StartColor = new Color(255, 252, 225, 245);
        trail.EndColor = new Color(255, 200, 80, 0);
    }

    /// <summary>
    /// Yaw is in degrees and health is a fraction from 0 to 1. The returned object carries the
    /// WorldText, WorldBar and ShowcasePose that callers fetch with a null-forgiving GetComponent,
    /// so removing one here breaks them.
    /// </summary>
    private static GameObject AddFighter(FighterSkin skin, Vector3 position, float yaw, string name, float health)
    {
        var fighter = FighterBuilder.Build(skin);
        fighter.Transform.Position = position;
        fighter.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        // Measured from the built model, so label and bar clear the head on short and tall builds
        // alike. The name sits 0.35 above the bar.
        var top = fighter.GetComponent<FighterModel>()!.HeadTop;
        var label = fighter.AddComponent<WorldText>();
        label.Text = name;
        label.Offset = new Vector3(0f, top + 0.75f, 0f);
        var bar = fighter.AddComponent<WorldBar>();
        bar.Offset = new Vector3(0f, top + 0.4f, 0f);
        bar.FillAmount = health;
        // Both comparisons are strict: 0.7 is green, 0.45 amber and 0.22 red, while exactly 0.5 is
        // amber and exactly 0.3 is red.
        bar.FillColor = health > 0.5f ? new Color(110, 225, 70) : health > 0.3f ? new Color(255, 200, 40) : new Color(240, 60, 50);
        // The pose copies Phase into its clock in Start, so it is set straight after the component
        // is added. Wind at (-2, 3.2) gets 1.2 and Bun at (2.3, 3.8) gets 6.1.
        fighter.AddComponent<ShowcasePose>().Phase = position.X + position.Z;
        return fighter;
    }

    private static void AddHit(ShowcaseDirector director, GameObject victim)
    {
        director.Victim = victim.GetComponent<HitFlash>();
        // The number needs an object of its own because the victim's WorldText already shows the
        // name.
        var number = new GameObject("Damage");
        number.Transform.SetParent(victim.Transform, worldPositionStays: false);
        director.DamageNumber = number.AddComponent<WorldText>();
        director.DamageNumber.Text = "-25";
        director.DamageNumber.Size = 50f;
        director.DamageNumber.Color = new Color(255, 232, 60);
        // The director keeps X but rewrites Y on each update, starting from the same 2.3. Change
        // the height in both places.
        director.DamageNumber.Offset = new Vector3(0.5f, 2.3f, 0f);
        // Placed once in world space and not parented, so the sparks would stay behind if the
        // victim moved. They are left out of Loops because the director plays them on each hit.
        var sparks = Effect("HitSparks", victim.Transform.Position + new Vector3(0.4f, 1.2f, -0.4f));
        sparks.Burst = 22;
        sparks.Mesh = MeshShape.Box;
        sparks.Speed = new ValueRange(3f, 6f);
        sparks.Lifetime = new ValueRange(0.5f, 0.9f);
        sparks.Gravity = 5f;
        sparks.StartSize = 0.26f;
        sparks.EndSize = 0.03f;
        sparks.StartColor = new Color(255, 248, 160);
        sparks.EndColor = new Color(255, 110, 30, 0);
        director.HitSparks = sparks;
    }

    private static void AddFrozen(ShowcaseDirector director, GameObject fighter)
    {
        fighter.GetComponent<FighterModel>()!.Frozen = true;
        // ShowcasePose still applies the guard once in Start and then skips its updates, so the
        // fighter freezes in guard and not in the model's rest pose.
        fighter.GetComponent<ShowcasePose>()!.Still = true;
        var ice = new GameObject("IceBlock");
        ice.Transform.SetParent(fighter.Transform, worldPositionStays: false);
        ice.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
        ice.Transform.LocalScale = new Vector3(1.3f, 2.3f, 1.1f);
        var block = ice.AddComponent<MeshRenderer>();
        block.Color = new Color(175, 232, 255, 95);
        block.Transparent = true;
        var mist = Effect("IceMist", fighter.Transform.Position + new Vector3(0f, 0.8f, 0f));
        // With a Burst of 6 the director replays the mist when fewer than 2 particles are alive.
        mist.Burst = 6;
        mist.Rate = 14f;
        mist.Radius = 0.8f;
        mist.Speed = new ValueRange(0.2f, 0.5f);
        mist.Lifetime = new ValueRange(1f, 1.6f);
        mist.Gravity = -0.6f;
        mist.StartSize = 0.14f;
        mist.StartColor = new Color(225, 248, 255, 235);
        mist.EndColor = new Color(150, 210, 255, 0);
        director.Loops.Add(mist);
    }

    private static ParticleEffect AddKnockOut(Vector3 position)
    {
        var burst = Effect("KnockOut", position);
        burst.Burst = 40;
        burst.Capacity = 48;
        burst.Mesh = MeshShape.Box;
        burst.Shape = EmitterShape.Cone;
        burst.ConeAngle = 40f;
        burst.Speed = new ValueRange(4.5f, 7.5f);
        burst.Lifetime = new ValueRange(1.1f, 1.6f);
        burst.StartSize = 0.3f;
        burst.EndSize = 0f;
        burst.EndColor = Color.White;
        burst.Palette = [new Color(255, 70, 170), new Color(255, 220, 40), new Color(60, 200, 255), new Color(120, 240, 90)];
        return burst;
    }

    /// <summary>
    /// Creates an unparented effect at a world position and leaves the settings to the caller.
    /// Nothing here starts it: it plays once the director has it in Loops or as HitSparks.
    /// </summary>
    private static ParticleEffect Effect(string name, Vector3 position)
    {
        var effect = new GameObject(name).AddComponent<ParticleEffect>();
        effect.Transform.Position = position;
        return effect;
    }
}
