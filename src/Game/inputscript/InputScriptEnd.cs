using System.Text.Json;

/// <summary>Where an input script left the game: printed as one JSON line when a headless script ends.</summary>
public sealed record InputScriptEnd(string Scene, string Match, int Level, int Coins, int BotsLeft)
{
    public static InputScriptEnd Of(GameRuntime runtime)
    {
        var match = runtime.Scenes.ActiveScene.Name == SCENE_NAME.Game ? GameObject.FindObjectOfType<OnGameManager>() : null;
        var user = DataManager.Instance.userData;
        return new InputScriptEnd(
            runtime.Scenes.ActiveScene.Name, match?.game_State.ToString() ?? "none", user.CurrentLevel, match?.CurrencyOnGame ?? user.Currency, match?.Bots.Count ?? 0);
    }

    public string ToJson() => JsonSerializer.Serialize(this, SummaryJson.Default.InputScriptEnd);
}
