using System.Numerics;

namespace KnockoutAlley.Scenes.Hud;

public static partial class FightHud
{
    /// <summary>
    /// The fight-fact screen over the completion page (it leaves by itself for the menu) and, beside it
    /// rather than inside it, the collect pop-up that takes its place once the fact is shared.
    /// </summary>
    private static SceneObject BuildFactScreen(World world, Transform root)
    {
        var page = HudWidgets.Page(world, "FactScreen", root, 0.88f);
        var facts = page.AddComponent<FightingFacts>();
        var board = HudWidgets.Plate(world, "FactBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(960f, 460f), HudArt.Steel, HudArt.Ink, 24f);
        var b = board.Transform;
        Title(world, b, "FactTitle", new Vector2(0f, 185f), "FIGHT FACT", 420f);
        facts.MyFact = HudWidgets.Label(world, "FactText", b, HudWidgets.Centre, new Vector2(0f, 65f), new Vector2(860f, 130f), "", 30f, HudArt.Cream);
        facts.RewarsText = HudWidgets.Label(world, "ShareOffer", b, HudWidgets.Centre, new Vector2(0f, -50f), new Vector2(700f, 50f), "", 32f, HudArt.Gold);
        HudWidgets.ActionButton(world, "ShareFactButton", b, HudWidgets.Centre, new Vector2(0f, -150f), new Vector2(260f, 72f), "SHARE",
            Color.Hex("#2E8A4A"), facts.ReleaseReward);
        facts.RewardObj = BuildCollectPopUp(world, root, facts);
        return page;
    }

    private static SceneObject BuildCollectPopUp(World world, Transform root, FightingFacts facts)
    {
        var page = HudWidgets.Page(world, "RewardPopUp", root, 0.8f);
        var board = HudWidgets.Plate(world, "RewardBoard", page.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(560f, 340f), HudArt.Steel, HudArt.Ink, 22f);
        var b = board.Transform;
        Title(world, b, "RewardTitle", new Vector2(0f, 130f), "THANKS FOR SHARING!", 480f);
        facts.RewardCollectText = HudWidgets.Label(world, "RewardCollectLine", b, HudWidgets.Centre, new Vector2(0f, 20f), new Vector2(480f, 100f),
            "", 30f, HudArt.Cream);
        // Collecting closes the pop-up, so the reward is paid once.
        var collect = HudWidgets.ActionButton(world, "CollectRewardButton", b, HudWidgets.Centre, new Vector2(0f, -100f), PopUpButtonSize, "COLLECT",
            HudArt.GoldDark, () =>
            {
                facts.ReleaseHere();
                page.SetActive(false);
            });
        // The pop-up's one way out pays the reward already earned.
        BackPresses.Add(page, collect);
        return page;
    }
}
