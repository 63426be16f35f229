/// <summary>A bot's numbers: stats, damage with immunity, rewards, growth, freeze and the lose sequence.</summary>
public sealed class EnemyManager : Behaviour
{
    public EnemyController? enemyController;

    public PlayerModelling? enemyModelling;

    public void SetupEnemy(int lv, string name)
    {
    }

    public void SetUpTutorialBot(string name)
    {
    }

    public void FrostBot()
    {
    }

    public void CallLose()
    {
    }

    public void PlayerRevive()
    {
    }

    public void EnableTargetedIcon()
    {
    }
}
