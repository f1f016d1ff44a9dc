/*
 * Checks that behaviours switched on or off during an Update pass join or leave that same pass
 * according to their place in it. Four probes update in the order of their creation, and the
 * second one does the switching.
 */
namespace Rallimor.Tests.Platform;

public class EngineLiveListTests
{
    [Fact]
    public void AnUpdatePassDropsABehaviourSwitchedOffBeforeItsTurnAndPicksUpOneSwitchedOnAhead()
    {
        var h = new EngineHarness();
        var log = new EventLog();
        var probes = new Dictionary<string, LifeProbe>();
        h.Load(scene =>
        {
            foreach (var name in new[] { "early", "switcher", "dropped", "joined" })
            {
                var probe = scene.Create(name).AddComponent<LifeProbe>();
                probe.log = log;
                probes[name] = probe;
            }
        });
        h.Step();
        probes["early"].Owner.SetActive(false);
        probes["joined"].Owner.SetActive(false);
        bool switched = false;
        probes["switcher"].onUpdate = _ =>
        {
            // Switching happens in one frame only, so the second step shows the settled order.
            if (switched) return;
            switched = true;
            probes["early"].Owner.SetActive(true);
            probes["dropped"].Owner.SetActive(false);
            probes["joined"].Owner.SetActive(true);
        };
        log.Clear();

        h.Step();
        // "early" lies behind the switcher, so its turn has passed and it waits a frame; "joined"
        // lies ahead and is reached at once.
        Assert.Equal(new[] { "Update:switcher", "Update:joined" }, log.Lines.Where(l => l.StartsWith("Update")));

        log.Clear();
        h.Step();
        Assert.Equal(new[] { "Update:early", "Update:switcher", "Update:joined" }, log.Lines.Where(l => l.StartsWith("Update")));
    }
}
