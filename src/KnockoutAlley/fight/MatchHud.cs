
namespace KnockoutAlley.Fight;

/// <summary>
/// What a two-player match shows besides the sliders: the round's caption, the rounds each player has won,
/// both players' keys, the lobby and the result page.
/// </summary>
public sealed class MatchHud : Component
{
    public static readonly Color PipLit = Color.Hex("#FFC631");
    public static readonly Color PipDark = Color.Hex("#2A2D3C");

    public Text? caption;
    public Image[] hostPips = [];
    public Image[] guestPips = [];
    public SceneObject? lobby;
    public SceneObject? playArea;
    public SceneObject? result;
    public Text? resultTitle;
    public Text? resultScore;
    public Text? hostKeys;
    public Text? guestKeys;
    public Text? hostDevice;
    public Text? guestDevice;
    public SceneObject? padPause;
    public Text? padPauseMessage;

    public void Caption(string english)
    {
        if (caption == null || (english.Length == 0 && !caption.SceneObject.ActiveSelf)) return;
        caption.SceneObject.SetActive(english.Length > 0);
        if (english.Length == 0) return;
        LocalizedText.Show(caption, english);
        // The drop shadow under the caption says the same, or the caption it was built with shows through.
        if (caption.Transform.Find(caption.SceneObject.Name + "Shadow")?.SceneObject.GetComponent<Text>() is { } shadow) LocalizedText.Show(shadow, english);
    }

    public void ShowRounds(int host, int guest)
    {
        for (int i = 0; i < hostPips.Length; i++) hostPips[i].Color = i < host ? PipLit : PipDark;
        for (int i = 0; i < guestPips.Length; i++) guestPips[i].Color = i < guest ? PipLit : PipDark;
    }

    public void ShowLobby(bool on)
    {
        lobby?.SetActive(on);
        playArea?.SetActive(!on);
        ShowDevices();
    }

    /// <summary>The devices chosen, in the lobby and on the legend of the match.</summary>
    public void ShowDevices()
    {
        if (VersusSetup.online is { } online)
        {
            ShowOnlineDevice(online.Role == OnlineRole.Host ? hostKeys : guestKeys, online.Role == OnlineRole.Host ? guestKeys : hostKeys);
            return;
        }
        if (hostKeys != null) hostKeys.Content = VersusControls.KeysLegend(VersusSetup.hostDevice);
        if (guestKeys != null) guestKeys.Content = VersusControls.KeysLegend(VersusSetup.guestDevice);
        if (hostDevice != null) LocalizedText.Show(hostDevice, VersusControls.Name(VersusSetup.hostDevice));
        if (guestDevice != null) LocalizedText.Show(guestDevice, VersusControls.Name(VersusSetup.guestDevice));
    }

    /// <summary>The page of a match stopped for a gamepad that went, naming whose.</summary>
    public void ShowPadPause(bool on, string english)
    {
        padPause?.SetActive(on);
        if (on && padPauseMessage != null) LocalizedText.Show(padPauseMessage, english);
    }

    /// <summary>Online, this player's keys stand on his fighter's side; the other player's are his own business.</summary>
    private static void ShowOnlineDevice(Text? mine, Text? theirs)
    {
        if (mine != null) mine.Content = VersusControls.KeysLegend(VersusSetup.hostDevice);
        // The legend's panel holds the keys and the moves beside them.
        (theirs?.Transform.Parent ?? theirs?.Transform)?.SceneObject.SetActive(false);
    }

    public void ShowResult(bool on, MatchSide winner, int host, int guest)
    {
        result?.SetActive(on);
        playArea?.SetActive(!on);
        if (!on) return;
        if (resultTitle != null) LocalizedText.Show(resultTitle, MultiPlayerMatch.PlayerName(winner) + " WINS!");
        if (resultScore != null) resultScore.Content = host + " – " + guest;
    }
}
