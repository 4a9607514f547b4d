using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The upgrade shop's page: four category tabs, five item slots, the item's level bar and price, and the
/// buy, equip, share-to-unlock and watch-to-unlock controls the shop shows one at a time.
/// </summary>
public static class UpgradesPage
{
    /// <summary>
    /// The index is the category number: Build pairs it with its handlers and tab names, and
    /// UpgradeChoiceMarks compares it with the menu's current page cast to int. A new order here
    /// has to be made in those places too.
    /// </summary>
    public static readonly string[] Categories = ["JACKETS", "GLOVES", "STRENGTH", "TATTOOS"];
    /// <summary>
    /// Slots stand 110 apart, so 92 leaves a gap of 18. The gold frame adds 12, which shows as a
    /// rim of 6 on each side and still leaves 6 between neighbouring frames.
    /// </summary>
    public const float SlotSize = 92f;
    public const string TipText = "Tip: better gloves and more strength hit harder, and a jacket takes the sting out of every blow.";

    public static ForMenuAnimations Build(World world, Transform canvas, MenuManager menu, Buttons buttons)
    {
        var page = MenuPageParts.SidePage(world, "UpgradesPage", canvas);
        var t = page.Transform;
        var board = MenuPageParts.Board(world, t);
        // The content stands on the board, so the board's close folds it away with the board.
        var b = board.Transform;
        var texts = new List<Text?>();
        var controls = new List<SceneObject>();

        Action[] pick = [buttons.OnJacketSelction, buttons.OnGlouseSelection, buttons.OnStrengthSelection, buttons.OnTatooSelection];
        string[] tabNames = ["JacketsTab", "GlovesTab", "StrengthTab", "TattoosTab"];
        var tabFrames = new SceneObject[Categories.Length];
        for (int i = 0; i < Categories.Length; i++)
        {
            var at = new Vector2(-201f + 134f * i, 202f);
            tabFrames[i] = HudWidgets.Plate(world, tabNames[i] + "Frame", b, HudWidgets.Centre, at, new Vector2(134f, 64f), HudArt.Cream, HudArt.Cream, 14f).SceneObject;
            var tab = MenuPageParts.TextButton(world, tabNames[i], b, at, new Vector2(126f, 56f), Categories[i], HudArt.GoldDark, pick[i], out var tabCaption);
            // Sized for the longest category name of any language on one line.
            tabCaption.GetComponent<Text>()!.FontSize = 20f;
            controls.Add(tab.SceneObject);
        }

        FillItemPictures(menu);
        var slotFrames = new SceneObject[menu.upgradeElements.Length];
        for (int i = 0; i < menu.upgradeElements.Length; i++)
        {
            int number = i;
            var at = new Vector2(-220f + 110f * i, 104f);
            slotFrames[i] = HudWidgets.Plate(world, "UpgradeSlotFrame" + (i + 1), b, HudWidgets.Centre, at, new Vector2(SlotSize + 12f), HudArt.Gold, HudArt.Gold, 14f).SceneObject;
            var slot = HudWidgets.Plate(world, "UpgradeSlot" + (i + 1), b, HudWidgets.Centre, at, new Vector2(SlotSize),
                HudArt.Ink, HudArt.Gold, 12f, catchesTaps: true);
            slot.SceneObject.AddComponent<Button>().OnClick.AddListener(() => buttons.OnUpgradeSlection(number));
            menu.upgradeElements[i] = HudWidgets.Picture(world, "UpgradeItem" + (i + 1), slot.Transform, HudWidgets.Centre, Vector2.Zero,
                new Vector2(SlotSize - 14f), menu.tatooUpgrades[i]!);
            controls.Add(slot.SceneObject);
        }
        var marks = b.SceneObject.AddComponent<UpgradeChoiceMarks>();
        marks.tabFrames = tabFrames;
        marks.slotFrames = slotFrames;

        texts.Add(MenuPageParts.Caption(world, "UpgradeLevelCaption", b, new Vector2(-200f, 26f), new Vector2(120f, 30f), "LEVEL", 24f, HudArt.Cream,
            TextAlignment.MiddleLeft));
        var left = new Vector2(0f, 0.5f);
        var levelBar = UiBuilder.Element(world, "UpgradeLevel", b, HudWidgets.Centre, new Vector2(50f, 26f), new Vector2(300f, 24f));
        HudWidgets.Plate(world, "UpgradeFillGroove", levelBar.Transform, left, Vector2.Zero, new Vector2(300f, 24f), MenuPageParts.Bar, HudArt.Ink, 6f);
        menu.upgradeFill = HudWidgets.Plate(world, "UpgradeFill", levelBar.Transform, left, Vector2.Zero, new Vector2(300f, 24f), HudArt.Gold, HudArt.GoldDark, 6f);
        menu.upgradeFill.FillMethod = FillMethod.Horizontal;
        menu.upgradeFill.FillOrigin = FillOrigin.Left;

        menu.upgradeCost = MenuPageParts.Caption(world, "UpgradeCost", b, new Vector2(0f, -28f), new Vector2(440f, 40f), "", 30f, HudArt.Gold);

        // Buy, equip and share-to-unlock share one place; the shop shows the one that fits the selected item.
        var action = new Vector2(0f, -98f);
        var buyPanel = UiBuilder.Element(world, "BuyPanel", b, HudWidgets.Centre, action, new Vector2(280f, 68f)).SceneObject;
        menu.Btn_Buy = buyPanel;
        menu.upgradeBtn = ShopControl(world, ActionButtons[0], buyPanel.Transform, Vector2.Zero, "BUY", MenuPageParts.Green, () => Shop(menu)?.OnUpgradeBuyButton(),
            out _);
        menu.equipBtn = ShopControl(world, ActionButtons[1], b, action, "EQUIP", MenuPageParts.Green, () => Shop(menu)?.SetEquipButton(), out var equipCaption);
        menu.equipText = equipCaption;
        menu.FConnectBtn = ShopControl(world, ActionButtons[2], b, action, "SHARE TO UNLOCK", Color.Hex("#2F5BA8"), () =>
        {
            if (Shop(menu) is { } shop) ShopShare.Ask(shop);
        }, out _);
        menu.equipBtn.SetActive(false);
        menu.FConnectBtn.SetActive(false);
        if (Shop(menu) is { } shop) WireFigure(shop, menu);

        var watch = MenuPageParts.TextButton(world, "WatchUnlockButton", b, new Vector2(0f, -178f), new Vector2(340f, 64f), "WATCH TO UNLOCK",
            HudArt.Blood, buttons.viewandunlock);
        menu.watchtounlockbtn = watch.SceneObject;
        // The count of videos still to watch rides on the button's corner.
        var badge = HudWidgets.Plate(world, "VideoCountBadge", watch.Transform, new Vector2(1f, 1f), new Vector2(14f, 14f), new Vector2(44f),
            HudArt.Gold, HudArt.Ink, 10f);
        menu.videocount = HudWidgets.Label(world, "VideoCount", badge.Transform, HudWidgets.Centre, Vector2.Zero, new Vector2(40f), "5", 26f, HudArt.Ink,
            shadow: false);
        watch.SceneObject.SetActive(false);

        var downBar = MenuPageParts.DownBar(world, t);
        var home = MenuPageParts.Icon(world, "UpgradesHomeButton", downBar.Transform, new Vector2(-250f, 0f), MenuPageArt.Home(), buttons.OnUpgradePageHome);
        var coins = MenuPageParts.CoinBadge(world, "UpgradeCoins", downBar.Transform, new Vector2(170f, 0f), 220f);
        coins.SceneObject.AddComponent<CoinBalanceLabel>();

        // The title comes last so it slides in over the page's content, not under it.
        var (titleBG, title, _) = MenuPageParts.Title(world, t, "UPGRADES", MenuPageParts.Green);

        var animation = page.AddComponent<ForMenuAnimations>();
        animation._page = Pages.Upgrades;
        animation.bgBoard = board;
        animation.titleBG = titleBG;
        animation.title = title;
        animation.downBar = downBar;
        animation.buttons = [.. controls, home.SceneObject];
        animation.texts = [.. texts];
        animation.UpgaradePopUp = BuildTip(world, t);
        return animation;
    }

    /// <summary>The item pictures of the four categories, painted from the figure's own textures.</summary>
    private static void FillItemPictures(MenuManager menu)
    {
        // The figure's own outfit textures, shared with the scenes that dress him; painted once a run.
        var wardrobe = new Lazy<(Texture2D[] Jackets, Texture2D[] Gloves, Texture2D[] Tattoos)>(() => WardrobeTextures.For(FighterLook.Player));
        for (int i = 0; i < 5; i++)
        {
            // The texture lambdas may run after the loop has ended, when i would be 5, so they
            // capture this copy. Passing lambdas also leaves the wardrobe unpainted until a
            // picture asks for it.
            int item = i;
            menu.glouseUpgrades[i] = MenuPageArt.GloveItem(i, () => wardrobe.Value.Gloves[item]);
            // Jacket 0 is no jacket at all: its picture is the bare chest the fighter shows.
            menu.jacketUpgrades[i] = i == 0 ? UpgradeItemArt.NoJacket(FighterLook.Player.Skin) : MenuPageArt.JacketItem(i, () => wardrobe.Value.Jackets[item]);
            menu.tatooUpgrades[i] = MenuPageArt.TattooItem(i, () => wardrobe.Value.Tattoos[item]);
            // Index 3, for example, gives three plates a side and four pips. The plates stop at
            // three, so from there the colour and the pips tell the levels apart.
            menu.bodyUpgrades[i] = UpgradeItemArt.Strength(i);
        }
    }

    /// <summary>The buy, equip and share-to-unlock buttons stand in one place: the shop shows one of them at a time.</summary>
    public static readonly string[] ActionButtons = ["BuyButton", "EquipButton", "ShareUnlockButton"];

    /// <summary>
    /// Two different action buttons give true; a button paired with itself, or with a name outside
    /// the list, gives false. Build names its controls by index into the same list, so its order
    /// matters there.
    /// </summary>
    public static bool ShareOnePlace(string a, string b) => a != b && ActionButtons.Contains(a) && ActionButtons.Contains(b);

    private static MenuUnlockElementCheck? Shop(MenuManager menu) => menu._menuUnlock;

    /// <summary>The shop dresses the menu fighter: it is handed the figure's pieces and textures.</summary>
    private static void WireFigure(MenuUnlockElementCheck shop, MenuManager menu)
    {
        // A missing player, FigureDress or wardrobe ends the wiring here, and the shop's fields
        // keep what they had.
        if (menu.player?.SceneObject.GetComponent<FigureDress>()?.wardrobe is not { } wardrobe) return;
        var pieces = PlayerOutfit.Of(wardrobe);
        shop.jacket = pieces.Jacket;
        shop.spikes = [pieces.Spikes1, pieces.Spikes2];
        shop.jacketTarget = pieces.Dress;
        shop.glouseTarget = pieces.Glouse;
        shop.tatooTarget = pieces.Tatoo;
        shop.jacketsTextures = wardrobe.dressTex;
        shop.glousesTextures = wardrobe.glouseTex;
        shop.tatooTextures = wardrobe.tatooTex;
    }

    /// <summary>
    /// Returns the plate's object, so switching it takes the caption along. The caption comes out
    /// separately for a control whose wording changes; Build keeps it for equip only.
    /// </summary>
    private static SceneObject ShopControl(World world, string name, Transform parent, Vector2 position, string caption, Color fill, Action onClick,
        out Text captionText)
    {
        var plate = HudWidgets.Plate(world, name, parent, HudWidgets.Centre, position, new Vector2(280f, 68f), fill, HudArt.Ink, 12f, catchesTaps: true);
        captionText = UiBuilder.Label(world, name + "Caption", plate.Transform, caption, 28f, HudArt.Cream);
        plate.SceneObject.AddComponent<Button>().OnClick.AddListener(() => onClick());
        return plate.SceneObject;
    }

    /// <summary>The tip that shows now and then as the page opens, with its close.</summary>
    private static SceneObject BuildTip(World world, Transform page)
    {
        // It catches taps so that they do not reach the slots beneath it.
        var tip = HudWidgets.Plate(world, "UpgradeTip", page, HudWidgets.Centre, new Vector2(0f, 40f), new Vector2(500f, 220f), HudArt.Ink, HudArt.Gold, 16f,
            catchesTaps: true).SceneObject;
        HudWidgets.Label(world, "UpgradeTipText", tip.Transform, HudWidgets.Centre, new Vector2(0f, 30f), new Vector2(440f, 110f), TipText, 26f, HudArt.Cream);
        // The tip is only deactivated, not destroyed, so the same object can be shown again
        // through the animation's UpgaradePopUp.
        MenuPageParts.TextButton(world, "UpgradeTipCloseButton", tip.Transform, new Vector2(0f, -68f), new Vector2(180f, 56f), "GOT IT", MenuPageParts.Green,
            () => tip.SetActive(false));
        tip.SetActive(false);
        return tip;
    }
}
