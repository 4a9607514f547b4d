namespace KnockoutAlley.Fight;

/// <summary>The lobby's widgets, set by the lobby page's builder.</summary>
public sealed partial class VersusLobby
{
    /// <summary>The highlight behind each row, by <see cref="LobbyRow"/>.</summary>
    public Image[] rowMarks = [];
    public SceneObject? localPage;
    public SceneObject? onlinePage;
    public SceneObject? hostInfo;
    public SceneObject? joinField;
    public Button? localButton, onlineButton, hostButton, joinButton;
    public Button[] delayButtons = [];
    public Text? fieldText;
    public Text? hostAddressText;
    public Text? roomCodeText;
    public Text? roomCaption;
    public Text? messageText;
    public Text? deviceText;
    public Text? fightCaption;
    /// <summary>Under the rows: the lobby's keys, or while rebinding the move that waits for its key.</summary>
    public Text? prompt;
}
