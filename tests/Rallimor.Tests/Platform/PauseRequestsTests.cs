using Rallimor.Hosting;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

public sealed class PauseRequestsTests
{
    private sealed class Pausable : Behaviour, IPauseTarget
    {
        public int Requests { get; private set; }
        public int Toggles { get; private set; }
        public void RequestPause() => Requests++;
        public void TogglePause() => Toggles++;
    }

    private sealed class Plain : Behaviour { }

    [Fact]
    public void OnlyActiveEnabledPausablesAreAsked()
    {
        var host = new HeadlessHost(1);
        Pausable? active = null, disabled = null, hidden = null, child = null;
        host.Engine.RegisterScene("pause", scene =>
        {
            active = scene.Create("active").AddComponent<Pausable>();
            scene.Create("plain").AddComponent<Plain>();
            disabled = scene.Create("disabled").AddComponent<Pausable>();
            disabled.Enabled = false;
            var holder = scene.Create("holder");
            hidden = scene.Create("hidden", holder).AddComponent<Pausable>();
            holder.SetActive(false);
            child = scene.Create("child", active.Owner).AddComponent<Pausable>();
        });
        host.LoadScene("pause");

        Assert.Equal(2, PauseRequests.Send(host.Engine.Scene));
        Assert.Equal(1, active!.Requests);
        Assert.Equal(1, child!.Requests);
        Assert.Equal(0, disabled!.Requests);
        Assert.Equal(0, hidden!.Requests);

        Assert.Equal(2, PauseRequests.SendToggle(host.Engine.Scene));
        Assert.Equal((1, 1), (active.Requests, active.Toggles));
        Assert.Equal(0, disabled.Toggles);
    }
}
