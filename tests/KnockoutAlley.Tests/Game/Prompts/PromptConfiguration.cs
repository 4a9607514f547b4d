/*
 * Builds a fixed base document of prompt settings and attaches it to an object through a
 * ServerDataHandler, so a test has its configuration without loading one.
 */
namespace KnockoutAlley.Tests.Game.Prompts;

/// <summary>The configuration the prompts read, handed to the coordinator's object as loading would leave it.</summary>
internal static class PromptConfiguration
{
    public const string ShareMessage = "Love Knockout Alley? Share it!";

    /// <summary>
    /// Each call returns a new document, so a test can change its copy, such as the share message,
    /// before installing it.
    /// </summary>
    public static BaseData Base(bool rateEnabled = true) => new()
    {
        RatePopUp = new RatePopUp { isEnabled = rateEnabled, levelNumbers = [3, 7, 10] },
        SharePopUp = new SharePopUp { levelNumbers = [5, 8, 9], message = ShareMessage },
        Promo = new Promo { isEnabled = true, PromoCode = "KOALLEY8", PromoCoins = 100 },
    };

    /// <summary>
    /// Null data means the base document; each call adds another handler component, so call it once
    /// per object.
    /// </summary>
    public static ServerDataHandler Install(SceneObject coordinator, BaseData? data = null, string moreGames = "")
    {
        var handler = coordinator.AddComponent<ServerDataHandler>();
        handler.BaseData = data ?? Base();
        handler.CommonData = new CommonData { MoreGames = moreGames };
        handler.isInitilized = true;
        return handler;
    }
}
