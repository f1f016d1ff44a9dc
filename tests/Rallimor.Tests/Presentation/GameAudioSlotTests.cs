/*
 * Checks the clip slots of GameAudio without a host or a scene. One test holds the static
 * SlotNames against a hand-written list, the other fills a new instance and reads the clips back
 * through reflection. Both share DeclaredOrder, so a slot that is added, renamed or moved has to
 * be changed there too.
 */
using Rallimor.Presentation;

namespace Rallimor.Tests.Presentation;

public class GameAudioSlotTests
{
    private static readonly string[] DeclaredOrder =
    {
        "magicBubble", "swipe", "ballAppear", "serve", "fanfareStart", "fanfareEnd", "losePoint", "winPoint",
        "loseGame", "winGame", "magicHit", "uiButton", "itemPickup", "itemUse", "itemLose", "coinToss",
        "obstacleHitMale", "obstacleHitFemale", "eiravelResurrection", "dornalExplosion", "rockColumnHit",
        "deathPuff", "showScore", "playerSelectButton", "ballAppearNew", "tamselArrow", "jaskerExplosion",
        "speechBubble", "swordHit", "grunt", "skathraThunder", "brekkanBoomerang",
    };

    [Fact]
    public void TheSlotsAreTheGamesClipsInTheirDeclaredOrder() => Assert.Equal(DeclaredOrder, GameAudio.SlotNames);

    [Fact]
    public void FillSlotsGivesEverySlotTheClipOfItsName()
    {
        var audio = new GameAudio();
        // The slot is null until FillSlots runs, so the names below can only come from that call.
        Assert.Null(audio.grunt);
        audio.FillSlots();
        Assert.Equal("grunt", audio.grunt?.Name);
        Assert.Equal("magicBubble", audio.magicBubble?.Name);
        Assert.Equal("brekkanBoomerang", audio.brekkanBoomerang?.Name);
        var clips = typeof(GameAudio).GetProperties().Where(p => p.PropertyType == typeof(Rallimor.Platform.AudioClip))
            .Select(f => ((Rallimor.Platform.AudioClip?)f.GetValue(audio))?.Name).ToArray();
        // Both sides are sorted because reflection promises no order for properties; the declared
        // order is checked through SlotNames alone.
        Assert.Equal(DeclaredOrder.Order(), clips.Order());
    }
}
