namespace Hushhouse.Engine.Tests.Core;

/// <summary>Writes "label:hook" into a log shared by several components, to check order across them.</summary>
internal sealed class CallRecorder : Component
{
    public List<string> Calls = [];
    public string Label = "";
    /// <summary>Physics steps depend on the frame lengths; only tests about them record them.</summary>
    public bool RecordPhysics;

    private void Note(string hook) => Calls.Add(Label.Length == 0 ? hook : $"{Label}:{hook}");

    protected internal override void Awake() => Note("awake");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void Start() => Note("start");
    protected internal override void Update() => Note("update");
    protected internal override void PhysicsUpdate()
    {
        if (RecordPhysics)
            Note("physics");
    }

    protected internal override void LateUpdate() => Note("late");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");

    public static CallRecorder On(SceneObject obj, List<string> log, string label, bool enabled = true, bool physics = false) =>
        obj.AddComponent(new CallRecorder { Calls = log, Label = label, Enabled = enabled, RecordPhysics = physics });
}
