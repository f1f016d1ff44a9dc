using Rallimor.Frontend;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;
using Rallimor.UI;
using static Rallimor.Frontend.FrontUi;

namespace Rallimor.Scenes;

/// <summary>The match's parts for two players (<see cref="VersusMatch"/>), made in every match and shown only in
/// one of two players: the marks by the portraits, the pause panel's notice of a device gone, and on the end
/// panel the winner's portrait and name and CHANGE CHARACTERS.</summary>
public static class VersusMatchBuilder
{
    public const string ChangeText = "CHANGE CHARACTERS";

    public static void Build(Scene scene, SceneObject canvas, GameManager controller, MatchHudParts hud, EndPanelParts end)
    {
        var firstMark = Mark(scene, hud.Bottom.lifeMeter, "versusMarkPlayer", VersusSetup.FirstMark, 80f, Gold);
        var secondMark = Mark(scene, hud.Top.lifeMeter, "versusMarkEnemy", VersusSetup.SecondMark, -80f, Parchment);
        var pausePicture = end.pausePanel?.FindChild("pausePicture");
        var notice = Text(scene, "pauseSeatNotice", end.pausePanel, 0, 230, 780, 150, "", 32, Rust);
        var panel = end.inGamePanel;
        var portrait = Image(scene, "versusWinnerPortrait", panel, 0, 300, 200, 200, SpriteIds.Portrait(0));
        var name = Text(scene, "versusWinnerName", panel, 0, 135, 880, 110, "", 44, Ink);
        var change = GameScreenUi.MatchButton(scene, "endButtonChange", panel!, 0, -360, 700, 130, ChangeText, 46, controller, controller.ChangeCharacters).Owner;
        var oneOnly = new[] { hud.gemNum?.Owner, canvas.FindChild("gemIcon"), end.textEndCareerStats?.Owner, panel?.FindChild("textEndCareerStatsCaption") };
        controller.GetComponent<VersusMatch>()!.TakeParts(new VersusMatchParts
        {
            firstMark = firstMark,
            secondMark = secondMark,
            seatNotice = notice,
            pausePicture = pausePicture,
            winnerPortrait = portrait,
            winnerName = name,
            changeButton = change,
            oneOnly = oneOnly.OfType<SceneObject>().ToArray(),
        });
    }

    private static SceneObject Mark(Scene scene, SceneObject? meter, string name, string mark, float above, Rgba colour)
        => Text(scene, name, meter, -95, above, 110, 56, mark, 40, colour, outline: Outline).Owner;
}
