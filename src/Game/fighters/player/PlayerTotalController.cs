using System.Globalization;

/// <summary>Adds up the bonuses of the body parts the fighter wears and logs the sums; nothing reads them.</summary>
public sealed class PlayerTotalController : Behaviour
{
    public List<HumanPartItem> humanPart = [];

    public float playerHP;

    public float playerAttackSpeed;

    public float playerDamage;

    protected override void Start()
    {
        foreach (var part in humanPart)
        {
            playerAttackSpeed += part.GetAttackSpeed();
            playerDamage += part.GetDamage();
            playerHP += part.GetHp();
        }
        NoticeLog.Error(string.Create(CultureInfo.InvariantCulture, $"AttackSpeed = {playerAttackSpeed}"));
        NoticeLog.Error(string.Create(CultureInfo.InvariantCulture, $"Damage = {playerDamage}"));
        NoticeLog.Error(string.Create(CultureInfo.InvariantCulture, $"HP = {playerHP}"));
    }
}
