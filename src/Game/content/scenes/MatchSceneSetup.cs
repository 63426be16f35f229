using Engine.Rendering;
using Teko.Framework.SDKs;
using Teko.Framework.SDKs.Analytic;

/// <summary>
/// Wakes first in the match scene: starts the analytics check and fills the bot look pool when the
/// match was entered without the start-up and home screens, builds every arena of the content into
/// the match core, tints sky and sun to the theme of the level's arena and hands the match core that
/// arena's secret box. Runs as a creation step so the content is loaded by then.
/// </summary>
public sealed class MatchSceneSetup : Behaviour
{
    public OnGameManager? manager;

    public Camera? sceneCamera;

    public DirectionalLight? sun;

    protected override void Awake()
    {
        StartAnalyticsWhenEnteredDirectly();
        var config = GlobalConfig.Instance;
        if (config.enemySkinMeshTemp.Count == 0)
        {
            config.SetUpSkinMesh();
        }
        if (manager is not null)
        {
            manager.Maps = [.. config.arenas.Select((arena, index) => ArenaBuilder.Build(Runtime, arena, index))];
        }
        ArmArenaOfLevel(config);
    }

    // Without the start-up scene nobody has started the analytics check; the match's first events wait for it.
    private static void StartAnalyticsWhenEnteredDirectly()
    {
        if (GameObject.FindObjectOfType<ServiceInitialize>() is null)
        {
            ServiceInitialize.Instance.onInitialized += _ => AnalyticHelperCore.SendWaiting();
        }
    }

    private void ArmArenaOfLevel(GlobalConfig config)
    {
        var index = config.CurrentLevelEntry().map;
        if ((uint)index >= (uint)config.arenas.Count)
        {
            return;
        }
        var arena = config.arenas[index];
        TintTo(ArenaLook.Of(arena.theme));
        if (manager is not null)
        {
            GiveSecretBox(manager, arena.secretBox);
        }
    }

    private void TintTo(ArenaLook look)
    {
        if (sceneCamera is not null)
        {
            sceneCamera.BackgroundColor = look.Sky;
            sceneCamera.HorizonColor = look.Horizon;
        }
        if (sun is not null)
        {
            sun.Ambient = look.Ambient;
        }
    }

    private void GiveSecretBox(OnGameManager match, SecretBoxData box)
    {
        match.SecretBox = ArenaTemplates.Resolve(Runtime, box.variants.Select(variant => variant.template));
        match.spawnBoxCD = box.spawnBoxCD;
        match.center = box.center;
    }
}
