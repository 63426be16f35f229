using Engine.Tweens;
using Engine.UI;
using TekoSDK.Singleton;

/// <summary>The older in-match bars of both fighters: four fills that slide to their share.</summary>
public sealed class UIBarIngame : Teko_Singleton<UIBarIngame>
{
    private const float SlideTime = 0.4f;

    public Image? playerHp;

    public Image? playerMana;

    public Image? enemyHp;

    public Image? enemyMana;

    public void SetPlayerHp(float maxHp, float currentHp) => Slide(playerHp, maxHp, currentHp);

    public void SetPlayerDamage(float maxDamage, float currentDamage) => Slide(playerMana, maxDamage, currentDamage);

    public void SetEnemyHp(float maxHp, float currentHp) => Slide(enemyHp, maxHp, currentHp);

    public void SetEnemyDamage(float maxDamage, float currentDamage) => Slide(enemyMana, maxDamage, currentDamage);

    /// <summary>An empty maximum reads as an empty bar rather than a share of nothing.</summary>
    internal static float Share(float max, float current) => max > 0f ? current / max : 0f;

    private static void Slide(Image? fill, float max, float current)
    {
        if (fill is not null)
        {
            Tween.FillAmount(fill, Share(max, current), SlideTime);
        }
    }
}
