/*
 * Walks the properties of the root JSON object and copies integers into a fresh RewardUnlockData.
 * JsonDecode filters by value, then Set matches by field name. Text that does not parse, or a root
 * that is not an object, is logged instead of thrown.
 */
using System.Text.Json;

/// <summary>Reads the win-reward record from its JSON text.</summary>
public static class RewardUnlockContainer
{
    /// <summary>Unknown keys are ignored; a missing or non-integer field stays 0, and so does every field of unreadable text.</summary>
    public static RewardUnlockData JsonDecode(string json)
    {
        var data = new RewardUnlockData();
        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // TryGetInt32 throws on a non-number, so the kind test comes first. 12 is kept;
                // 1.5, "12" and 3000000000 are skipped.
                if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value))
                {
                    Set(data, entry.Name, value);
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"reward record cannot be read ({e.Message}): {json}");
        }
        return data;
    }

    private static void Set(RewardUnlockData data, string key, int value)
    {
        // The keys are the field names themselves, so renaming a field also changes the key it is
        // read from.
        switch (key)
        {
            case nameof(RewardUnlockData.percentBonusRewardPerGame): data.percentBonusRewardPerGame = value; break;
            case nameof(RewardUnlockData.multiplyBonusCurrencyReward): data.multiplyBonusCurrencyReward = value; break;
            case nameof(RewardUnlockData.currencyBonusWinGame): data.currencyBonusWinGame = value; break;
        }
    }
}
