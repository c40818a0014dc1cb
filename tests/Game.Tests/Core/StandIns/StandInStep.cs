using Sizzle.Game.Core.Steps;

namespace Sizzle.Game.Tests.Core.StandIns;

/// <summary>A step that records its life and completes when told, optionally after some frames of its own.</summary>
public class StandInStep : JexStep
{
    public Journal Journal { get; set; } = new();

    /// <summary>Completes on its own this many polls after set-up; negative waits for <see cref="Complete"/>.</summary>
    public int completeAfterPolls = -1;

    /// <summary>When set, the record handed on instead of the one received.</summary>
    public JexCookData? handBack;

    /// <summary>Written into the cook data at set-up, when set.</summary>
    public string? writesKey;

    bool completed;
    int polls;

    public void Complete() => completed = true;

    protected override void Awake() => Journal.AddAtFrame(Name + " awake");

    protected override void OnEnable() => Journal.AddAtFrame(Name + " enabled");

    protected override void Start() => Journal.AddAtFrame(Name + " start");

    protected override void OnDisable() => Journal.AddAtFrame(Name + " disabled");

    public override void Setup()
    {
        base.Setup();
        polls = 0;
        completed = false;
        if (writesKey is not null) CookData!.SetData(writesKey, Name);
        Journal.AddAtFrame(Name + " setup");
    }

    public override bool IsCompleted()
    {
        polls++;
        Journal.AddAtFrame(Name + " polled");
        return completed || (completeAfterPolls >= 0 && polls > completeAfterPolls);
    }

    public override JexCookData GetCookData()
    {
        Journal.AddAtFrame(Name + " handed on");
        var received = base.GetCookData();
        return handBack ?? received;
    }
}
