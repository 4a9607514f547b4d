using System.Numerics;

namespace KnockoutAlley.Flow;

/// <summary>
/// The fight-fact screen: one fact about the history of mixed martial arts each time it shows, and coins
/// offered for sharing it, paid from the collect pop-up.
/// </summary>
public sealed class FightingFacts : Component
{
    public const int RewardChoices = 5;
    public const string OfferPrefix = "Share and Get        ";
    public const string CollectPrefix = "Collect the Reward of\n";
    /// <summary>Where the screen goes once shared: far out of view, while the collect pop-up takes its place.</summary>
    public static readonly Vector3 OutOfView = new(10000f, 10000f, 10000f);

    public static FightingFacts? myScript;

    public Text? MyFact;
    public Text? RewarsText;
    public Text? RewardCollectText;
    public int ShareReward;
    public SceneObject? RewardObj;
    public int[] Rewards = [200, 200, 200, 200, 200, 200];
    public string[] Facts =
    [
        "In 1993 the first big US tournament, held in Denver, was a one-night, eight-man knockout bracket of fighters from many styles.",
        "Early tournaments had no time limits and no judges: a bout went on until one fighter was stopped or gave up.",
        "The winner of that first 1993 tournament took every bout by submission, showing what grappling could do against strikers.",
        "There were no weight classes at first; separate heavy and light divisions only arrived in 1997.",
        "Gloves became compulsory in 1997; before that, fighters in the early events could strike bare-knuckled.",
        "In 2001 new owners bought the struggling leading US promotion for about two million dollars.",
        "A 2005 reality-television series, with fighters living together and competing for a contract, helped the sport grow fast.",
        "Unified rules drawn up in New Jersey around 2000 were adopted by North America's boxing commissions in 2009.",
    ];

    protected override void Start() => myScript = this;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    /// <summary>Each showing takes the next fact; past the last of a launch the facts start over.</summary>
    protected override void OnEnable()
    {
        MyGamePrefs.FactNo++;
        if (Facts.Length > 0 && MyFact != null) LocalizedText.Show(MyFact, Facts[MyGamePrefs.FactNo % Facts.Length]);
        if (Rewards.Length > 0) ShareReward = Rewards[World.Random.Range(0, Math.Min(RewardChoices, Rewards.Length))];
        string reward = ShareReward.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (RewarsText != null) LocalizedText.Show(RewarsText, OfferPrefix + reward + "!");
        if (RewardCollectText != null) LocalizedText.Show(RewardCollectText, CollectPrefix + reward);
    }

    /// <summary>The share is made: the screen moves out of view and the collect pop-up shows.</summary>
    public void ReleaseReward()
    {
        Transform.Position = OutOfView;
        RewardObj?.SetActive(true);
    }

    public void ReleaseHere() => StoredCoins.Set(World, CoinBalance.Add(StoredCoins.Balance(World), ShareReward));
}
