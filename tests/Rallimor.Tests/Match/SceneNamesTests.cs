/*
 * Checks the name constants for scenes, objects, tags and hazard slots against the scenes that are
 * really built. Constants reads them by reflection, so a new string constant is covered without
 * touching the tests. One test loads each scene by its name, the other gathers object names and
 * tags over many scenes and looks for constants left over.
 */
using System.Reflection;
using Rallimor.Attacks;
using Rallimor.Frontend;
using Rallimor.Hosting;
using Rallimor.Shared;

namespace Rallimor.Tests.Match;

public class SceneNamesTests
{
    /// <summary>
    /// IsLiteral admits only const fields, so name lists such as ItemButtons need a check of their
    /// own.
    /// </summary>
    private static IEnumerable<string> Constants(Type holder)
        => holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void EverySceneNameLoadsThatScene()
    {
        foreach (string name in Constants(typeof(Names.Scenes)))
        {
            var host = new HeadlessHost(1);
            host.LoadScene(name);
            Assert.Equal(name, host.SceneName);
        }
    }

    [Fact]
    public void EveryObjectTagAndHazardSlotNameIsGivenInTheBuiltScenes()
    {
        var objects = new HashSet<string>();
        var tags = new HashSet<string>();
        void Collect(string scene, int opponent)
        {
            // The opponent is stored before loading because the scene is built from it.
            var host = new HeadlessHost(1);
            host.Preferences.SetInt(PrefKeys.enemyChosen, opponent);
            host.LoadScene(scene);
            host.Step();
            foreach (var obj in host.Engine.Scene.Objects)
            {
                objects.Add(obj.Name);
                tags.Add(obj.Tag);
            }
        }
        Collect(Names.Scenes.StartScreen, 0);
        Collect(Names.Scenes.MapScreen, 0);
        for (int opponent = 0; opponent < 8; opponent++) Collect(Names.Scenes.GameScreen, opponent);

        // An attack takes its side's tag when it is spawned.
        tags.UnionWith([SideTagHit.ForSide(true), SideTagHit.ForSide(false)]);

        // Except keeps the names found nowhere, so a failure lists them. Appearing in one scene is
        // enough.
        Assert.Equal([], Constants(typeof(Names.Objects)).Except(objects));
        Assert.Equal([], Constants(typeof(Names.Tags)).Except(tags));
        Assert.Equal([], Names.Objects.ItemButtons.Except(objects));
        Assert.Equal([], Names.HazardSlots.All.Except(objects));
    }
}
