using TekoSDK.Singleton;

/// <summary>The player fighter's behaviour: movement, go-kart, view control and combat.</summary>
public sealed class PlayerController : Teko_Singleton<PlayerController>
{
    public enum STATE
    {
        IDLE = 0,
        MOVING = 1,
        ATTACKING = 2,
        HURT = 3,
        DIE = 4,
        WIN = 5,
    }

    public STATE state = STATE.IDLE;

    public PlayerManager? playerManager;

    public PlayerModelling? playerModelling;

    public EffectController? effectController;

    public int myPower;

    public bool isDrivingCar;

    public float GoKartCD;

    public bool speedUp;

    public void EnableGoCart()
    {
    }

    public void DisableGoKart()
    {
    }

    public void IncreaseSpeed(float percent)
    {
    }

    public void ActiveAtkBuffEffect()
    {
    }

    public void Revive()
    {
    }
}
