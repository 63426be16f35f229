/// <summary>The match's secret box, pickups and boosters.</summary>
public sealed partial class OnGameManager
{
    public void SpawnBox()
    {
    }

    public void FreezeAllBot()
    {
    }

    public void GoKart()
    {
    }

    public void PlayerRevive(Action? onCompleted)
    {
    }
}
