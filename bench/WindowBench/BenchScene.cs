/*
 * Fills a scene from code alone: camera, sun and floor first, then obstacles, fighters, effects
 * and HUD lines, and last the recorder that samples its frames. Every random choice comes from the
 * one generator passed in, so the order of the calls is part of the result: a changed obstacle
 * count or an added draw also moves the fighters built after it. The caller gets the recorder back
 * and can still set its frame counts, since it sizes its arrays only in Start.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Rendering.Effects;
using Engine.Rendering.Textures;

namespace WindowBench;

/// <summary>A match-sized scene: fighters with names and bars, scattered obstacles, effects and a HUD.</summary>
internal static class BenchScene
{
    private const float ArenaSize = 26f;
    private const int HudLines = 12;

    private static readonly BodyShape[] Bodies = Enum.GetValues<BodyShape>();
    private static readonly MeshShape[] ObstacleShapes = [MeshShape.Box, MeshShape.Cylinder, MeshShape.Cone, MeshShape.Sphere];

    public static FrameRecorder Build(BenchCase bench, GameRandom random)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 20f, -17f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 2f));
        camera.HorizonColor = new Color(205, 236, 255);
        new GameObject("Sun").AddComponent<DirectionalLight>().Transform.Rotation = MathUtil.Euler(52f, 35f, 0f);
        // Scaled to 30 on each side while random spots reach only 13 from the centre, which leaves
        // a border around the crowd.
        var floor = Place(MeshShape.Plane, new Vector3(0f, 0f, 0f), new Vector3(ArenaSize + 4f, 1f, ArenaSize + 4f), Color.White);
        floor.Texture = FloorTextures.Sand;
        floor.TextureTiling = new Vector2(6f);
        for (var i = 0; i < bench.Obstacles; i++)
        {
            AddObstacle(i, random);
        }
        for (var i = 0; i < bench.Fighters; i++)
        {
            AddFighter(i, random);
        }
        AddEffects();
        AddHud();
        return new GameObject("Recorder").AddComponent<FrameRecorder>();
    }

    private static void AddObstacle(int index, GameRandom random)
    {
        // Cycles by index, not by chance, so the mix of shapes depends on the count alone:
        // obstacle 6 is a cone.
        var shape = ObstacleShapes[index % ObstacleShapes.Length];
        var size = new Vector3(random.Range(0.6f, 1.4f), random.Range(0.6f, 1.6f), random.Range(0.6f, 1.4f));
        var color = Color.FromFloats(random.Range(0.4f, 1f), random.Range(0.4f, 1f), random.Range(0.3f, 0.8f));
        // Lifted by half its height to stand on the floor: a height of 1.2 puts the centre at 0.6.
        var obstacle = Place(shape, RandomSpot(random) + new Vector3(0f, size.Y * 0.5f, 0f), size, color);
        obstacle.Transform.Rotation = MathUtil.Euler(0f, random.Range(0f, 360f), 0f);
    }

    private static void AddFighter(int index, GameRandom random)
    {
        var skin = new FighterSkin
        {
            Name = string.Create(CultureInfo.InvariantCulture, $"Bot {index}"),
            Body = Bodies[index % Bodies.Length],
            Primary = Color.FromFloats(random.Range(0.2f, 1f), random.Range(0.2f, 1f), random.Range(0.2f, 1f)),
        };
        var fighter = FighterBuilder.Build(skin);
        fighter.Transform.Position = RandomSpot(random);
        fighter.AddComponent<Sway>().Phase = index;
        // Read from the finished model, so label and bar clear the head of any build: a top of 1.8
        // puts the bar at 2.2 and the name at 2.55.
        var top = fighter.GetComponent<FighterModel>()!.HeadTop;
        var label = fighter.AddComponent<WorldText>();
        label.Text = skin.Name;
        label.Offset = new Vector3(0f, top + 0.75f, 0f);
        var bar = fighter.AddComponent<WorldBar>();
        bar.Offset = new Vector3(0f, top + 0.4f, 0f);
        bar.FillAmount = random.Value;
        // Only the first fighter gets the ring, cone and trail, so a case with no fighters has
        // none of them.
        if (index == 0)
        {
            AddPlayerLooks(fighter);
        }
    }

    private static void AddPlayerLooks(GameObject player)
    {
        player.AddComponent<SelectionRing>();
        var cone = new GameObject("ViewCone");
        // Keeps the cone's local pose, so it sits at the player, who has already been moved to a
        // random spot.
        cone.Transform.SetParent(player.Transform, worldPositionStays: false);
        var fan = cone.AddComponent<MeshRenderer>();
        // Room for 24 triangles of three corners, 72 in all. ConeSweep asks for 24 segments on
        // each rebuild, so the two numbers must change together.
        fan.Mesh = new DynamicMesh(24 * 3);
        fan.Transparent = true;
        fan.Lit = false;
        // Shares the mesh the renderer draws, so each rebuild shows without assigning it again.
        cone.AddComponent<ConeSweep>().Mesh = fan.Mesh;
        player.GetComponent<FighterModel>()!.Bone(FighterRig.FistRight)!.GameObject.AddComponent<Trail>();
    }

    private static void AddEffects()
    {
        foreach (var x in new[] { -4f, 4f })
        {
            var effect = new GameObject("Sparks").AddComponent<ParticleEffect>();
            effect.Transform.Position = new Vector3(x, 1f, 3f);
            effect.Rate = 40f;
            effect.Mesh = MeshShape.Box;
            effect.StartColor = Color.Yellow;
            effect.Play();
        }
    }

    private static void AddHud()
    {
        for (var i = 0; i < HudLines; i++)
        {
            var line = new GameObject("Hud").AddComponent<ScreenText>();
            line.Text = string.Create(CultureInfo.InvariantCulture, $"Score {i * 1250}");
            line.Position = new Vector2(i % 2 == 0 ? 40f : 600f, 40f + (i / 2 * 70f));
            line.Size = 44f;
            // The first line alone is handed to a clock; the other eleven keep the text set here.
            if (i == 0)
            {
                line.GameObject.AddComponent<HudClock>().Text = line;
            }
        }
    }

    /// <summary>
    /// Each spot is drawn on its own with no check on spacing, so objects may overlap.
    /// </summary>
    private static Vector3 RandomSpot(GameRandom random) =>
        new(random.Range(-ArenaSize / 2f, ArenaSize / 2f), 0f, random.Range(-ArenaSize / 2f, ArenaSize / 2f));

    private static MeshRenderer Place(MeshShape shape, Vector3 position, Vector3 size, Color color)
    {
        var renderer = new GameObject(shape.ToString()).AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = size;
        return renderer;
    }
}
