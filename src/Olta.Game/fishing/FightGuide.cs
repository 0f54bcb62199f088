namespace Olta.Game.Fishing;

/// <summary>
/// What the fight means right now, read from the rules' own values for the indicators and for tools that follow
/// the game: the side to press (against the pull), how far the strokes are towards the decision, whether the pulled
/// bar would hold the catch, and what the last stroke did. It changes nothing in the fight.
/// </summary>
public sealed class FightGuide : GameComponent
{
    /// <summary>The share of the fish's power the pulled bar must hold when the catch is decided.</summary>
    public const double HoldShare = 0.6;

    /// <summary>"left", "right", or "none" when there is no fight.</summary>
    public string pressSide = "none";

    /// <summary>The stroke total over half the fish's power: 1 in the frame of the decision, 0 with no fight.</summary>
    public float progress;

    /// <summary>The pulled bar is at or above 60 % of the fish's power.</summary>
    public bool landable;

    /// <summary>"correct", "critical", "wrong", or "none" before the first stroke of a fight.</summary>
    public string lastStroke = "none";

    /// <summary>The glow on the side to press; off leaves the other indicators as they are.</summary>
    public bool sideHint = true;

    public Oltakod oko = null!;

    private bool _decided;
    private bool _wasFighting;
    private int _settingsVersion = -1;

    /// <summary>The pull direction now: 1 right, -1 left, 0 with no fight.</summary>
    public int PullSide => oko.oltabekle ? (oko.balikvurmayonuint == -1 ? -1 : 1) : 0;

    public override void Start()
    {
        oko = FindTagged<Oltakod>("Oltakod");
        oko.StrokeResolved += (outcome, _) => lastStroke = Name(outcome);
        oko.FightDecided += landed =>
        {
            // The frame of the decision shows the strokes at the full mark and the bar as it was judged.
            _decided = true;
            progress = 1;
            landable = landed;
        };
    }

    public override void Update()
    {
        // The player's stroke-hint setting switches the glow whenever the settings change.
        if (PlayerSettings.Version != _settingsVersion)
        {
            _settingsVersion = PlayerSettings.Version;
            sideHint = PlayerSettings.StrokeHint;
        }
        bool fighting = oko.oltabekle;
        if (fighting && !_wasFighting)
        {
            lastStroke = "none";
        }
        _wasFighting = fighting;
        if (_decided)
        {
            _decided = false;
            pressSide = "none";
            return;
        }
        if (!fighting)
        {
            pressSide = "none";
            progress = 0;
            landable = false;
            return;
        }
        pressSide = PullSide == 1 ? "left" : "right";
        progress = Math.Min(1, oko.toplamoltahamlegucu / (0.5f * oko.balikgucu));
        landable = Bar() >= HoldShare * (double)oko.balikgucu;
    }

    private float Bar() => oko.balikvurmayonuint == -1 ? oko.kalangucsol : oko.kalangucsag;

    private static string Name(StrokeOutcome outcome) => outcome switch
    {
        StrokeOutcome.Correct => "correct",
        StrokeOutcome.Critical => "critical",
        StrokeOutcome.Wrong => "wrong",
        _ => "none",
    };
}
