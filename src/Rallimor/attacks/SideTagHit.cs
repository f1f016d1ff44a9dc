namespace Rallimor;

/// <summary>
/// The hit rule of every attack and blast: an object tagged with the attacking side hurts the first body of the
/// other side that it touches, the character or its clone, and nothing else.
/// </summary>
public static class SideTagHit
{
    public const string AttackByPlayer = "attackByPlayer";
    public const string AttackByEnemy = "attackByEnemy";
    public const string CharacterPlayer = "characterPlayer";
    public const string ClonePlayer = "clonePlayer";
    public const string CharacterEnemy = "characterEnemy";
    public const string CloneEnemy = "cloneEnemy";

    /// <summary>The tag of the attack objects of the player's side or of the opponent's.</summary>
    public static string ForSide(bool playerSide) => playerSide ? AttackByPlayer : AttackByEnemy;

    /// <summary>Reports a hit of an object tagged <paramref name="ownTag"/> on a body tagged
    /// <paramref name="otherTag"/> to the controller; true when it counted.</summary>
    public static bool Report(GameManager? gameManager, string ownTag, string otherTag)
    {
        bool hit = false;
        if (otherTag == CharacterEnemy && ownTag == AttackByPlayer)
        {
            gameManager?.EnemyHitByObstacle(false);
            hit = true;
        }
        if (otherTag == CloneEnemy && ownTag == AttackByPlayer)
        {
            gameManager?.EnemyHitByObstacle(true);
            hit = true;
        }
        if (otherTag == CharacterPlayer && ownTag == AttackByEnemy)
        {
            gameManager?.PlayerHitByObstacle(false);
            hit = true;
        }
        if (otherTag == ClonePlayer && ownTag == AttackByEnemy)
        {
            gameManager?.PlayerHitByObstacle(true);
            hit = true;
        }
        return hit;
    }
}
