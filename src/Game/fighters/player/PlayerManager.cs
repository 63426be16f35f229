using Engine.Animation;
using Engine.UI;
using TekoSDK.Singleton;

/// <summary>The player fighter's numbers: attack, health and growth.</summary>
public sealed class PlayerManager : Teko_Singleton<PlayerManager>
{
    public float damage;

    public float hp;

    public float maxHp;

    public Text? rewardTxt;

    public Animator? rewardAnim;

    public PlayerModelling? playerModelling;

    public PlayerController? playerController;

    public float runAnimSpeed = 1f;

    public HpBar? hpBar;

    public PowerBar? powerBar;

    public EffectController? effectController;

    public void GetDame(float _damage)
    {
    }

    public void SetHealth(float value)
    {
    }

    public void UpdatePowerBar()
    {
    }

    public void PowerUp()
    {
    }

    public void IncreaseAtk(float value)
    {
    }
}
