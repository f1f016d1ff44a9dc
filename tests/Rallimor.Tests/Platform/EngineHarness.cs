using System.Numerics;
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

/// <summary>An engine on recording services, with a scene built by the test.</summary>
internal sealed class EngineHarness
{
    public const float Frame = 1f / 60f;

    public EngineHarness(int seed = 7)
    {
        Engine = new Engine(new Rallimor.Platform.Services
        {
            Preferences = new MemoryPreferences(),
            Audio = new HeadlessAudio(),
            Input = new InputSources(Touch, Ads),
            Haptics = new HeadlessHaptics(),
            Ads = Ads,
            Browser = new HeadlessBrowser(),
            FrameRate = new HeadlessFrameRate(),
            Log = Log,
            Rain = new HeadlessRain(),
        }, seed);
    }

    public Engine Engine { get; }
    public HeadlessTouch Touch { get; } = new();
    public HeadlessAds Ads { get; } = new();
    public RecordingLog Log { get; } = new();
    public Scene Scene => Engine.Scene;
    public GameTime Time => Engine.Time;

    /// <summary>Registers the builder as "test" and runs the frame that loads it.</summary>
    public EngineHarness Load(Action<Scene> build, string name = "test")
    {
        Engine.RegisterScene(name, build);
        Engine.LoadScene(name);
        Step();
        return this;
    }

    public void Step(int frames = 1, float delta = Frame)
    {
        for (int i = 0; i < frames; i++) Engine.Step(delta);
    }

    /// <summary>Steps until the condition holds; the number of frames taken, or -1 after the limit.</summary>
    public int StepUntil(Func<bool> condition, int limit = 1000, float delta = Frame)
    {
        for (int i = 1; i <= limit; i++)
        {
            Engine.Step(delta);
            if (condition()) return i;
        }
        return -1;
    }

    public static SceneObject Create(Scene scene, string name, Vector3 position = default, SceneObject? parent = null)
    {
        var obj = scene.Create(name, parent);
        obj.LocalPosition = position;
        return obj;
    }
}

/// <summary>Lines written by probes, shared by reference (copies of a template write to the same log).</summary>
internal sealed class EventLog
{
    public List<string> Lines { get; } = new();
    public void Add(string line) => Lines.Add(line);
    public int IndexOf(string line) => Lines.IndexOf(line);
    public void Clear() => Lines.Clear();
}

/// <summary>Records its life-cycle calls as "Call:objectName".</summary>
internal class LifeProbe : Behaviour
{
    public EventLog? log;
    public Action<LifeProbe>? onUpdate;
    public int updates;

    private void Write(string call) => log?.Add($"{call}:{Name}");
    public override void Awake() => Write("Awake");
    public override void OnEnable() => Write("OnEnable");
    public override void Start() => Write("Start");
    public override void Update()
    {
        updates++;
        Write("Update");
        onUpdate?.Invoke(this);
    }
    public override void OnDisable() => Write("OnDisable");
    public override void OnDestroy() => Write("OnDestroy");
}
