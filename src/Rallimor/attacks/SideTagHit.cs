using Rallimor.Match;
using Rallimor.Shared;

namespace Rallimor.Attacks;

/// <summary>
/// The hit rule of every attack and blast: an object tagged with the attacking side hurts the first body of the
/// other side that it touches, the character or its clone, and nothing else.
/// </summary>
public static class SideTagHit
{
    /// <summary>The tag of the attack objects of the player's side or of the opponent's.</summary>
    public static string ForSide(bool playerSide) => playerSide ? Names.Tags.AttackByPlayer : Names.Tags.AttackByEnemy;

    /// <summary>Reports a hit of an object tagged <paramref name="ownTag"/> on a body tagged
    /// <paramref name="otherTag"/> to the controller; true when it counted.</summary>
    public static bool Report(GameManager? gameManager, string ownTag, string otherTag)
    {
        bool hit = false;
        if (otherTag == Names.Tags.CharacterEnemy && ownTag == Names.Tags.AttackByPlayer)
        {
            gameManager?.EnemyHitByObstacle(false);
            hit = true;
        }
        if (otherTag == Names.Tags.CloneEnemy && ownTag == Names.Tags.AttackByPlayer)
        {
            gameManager?.EnemyHitByObstacle(true);
            hit = true;
        }
        if (otherTag == Names.Tags.CharacterPlayer && ownTag == Names.Tags.AttackByEnemy)
        {
            gameManager?.PlayerHitByObstacle(false);
            hit = true;
        }
        if (otherTag == Names.Tags.ClonePlayer && ownTag == Names.Tags.AttackByEnemy)
        {
            gameManager?.PlayerHitByObstacle(true);
            hit = true;
        }
        return hit;
    }
}
