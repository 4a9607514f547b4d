using System.Numerics;

namespace KnockoutAlley.Services.CrossPromotion;

/// <summary>
/// The promoted games' slider: one page per game not installed, in a row the finger drags and the
/// arrows step through (wrapping at both ends), snapping to the shown page when let go. While it shows it
/// holds the keys: Left and Right step, Escape closes it, and Enter presses the keyboard's choice, which
/// starts on the shown game's download button (its store page) and Tab moves round the close button and
/// the two arrows in their reading order.
/// </summary>
public sealed class SliderView_Korvel : Component, IKeyboardChoice
{
    public const string PictureName = "SliderItemPicture";

    /// <summary>The row that holds the pages, anchored at the visible area's left edge.</summary>
    public RectTransform? Content;
    public int childCount;
    public Template? ItemPrefab;
    public RectTransform? ScrollView;
    public bool isDragging;
    public List<Transform> items = [];
    public int ShowingItem;
    public static SliderView_Korvel? Instance;

    /// <summary>Gives a page's width: the canvas's reference width.</summary>
    public UiSystem? CanvasScaler;

    /// <summary>The finger's movement in its last frame; after a release, the snap speed in its x.</summary>
    public Vector2 delta;
    public Vector2 lastPos;
    public Vector2 firstPos;

    private readonly List<string> _games = [];

    /// <summary>The buttons beside the pages, in reading order: the close button, then the two arrows.</summary>
    public Button[] KeyRing = [];

    /// <summary>The keyboard's choice among <see cref="KeyRing"/>; at its end, the shown page's download button.</summary>
    private int _choice;

    public Selectable? KeyboardChoice => _choice < KeyRing.Length ? KeyRing[_choice] : ShownDownload;

    private Button? ShownDownload => childCount == 0 ? null
        : items[SliderPaging.Wrap(ShowingItem, childCount)].SceneObject.GetComponentInChildren<Button>();

    private float PageWidth => (CanvasScaler ?? World.Ui).ReferenceResolution.X;

    /// <summary>The package id of the game on the shown page; "" with no pages.</summary>
    public string ShownPackage => _games.Count == 0 ? "" : _games[SliderPaging.Wrap(ShowingItem, _games.Count)];

    protected override void Awake()
    {
        CanvasScaler ??= World.Ui;
    }

    protected override void OnEnable()
    {
        Instance ??= this;
        delta = new Vector2(SliderPaging.SpeedOnShow, 0f);
        isDragging = false;
        _choice = KeyRing.Length;
        World.Input.HoldKeys(this);
    }

    protected override void OnDisable()
    {
        World.Input.ReleaseKeys(this);
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (Content == null || ItemPrefab == null || CrossPromotionList.Complete() is not { } games) return;
        foreach (var (package, index) in CrossPromotionList.NotInstalled(games))
        {
            var item = World.Instantiate(ItemPrefab, Vector3.Zero, Quaternion.Identity, Content.Transform);
            item.Transform.LocalScale = Vector3.One;
            if (item.GetComponent<SliderView_Item_korvel>() is { } page) page.MainView = ScrollView;
            if (item.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new Vector2((items.Count + 0.5f) * PageWidth, 0f);
            if (item.Transform.FindDeep(PictureName)?.SceneObject.GetComponent<Image>() is { } picture)
                picture.Sprite = PictureFiles.Load(PromoFiles.GameImage(index), "AD" + index, World.Log);
            items.Add(item.Transform);
            _games.Add(package);
        }
        childCount = items.Count;
        Content.SizeDelta = new Vector2(PageWidth * childCount, Content.SizeDelta.Y);
    }

    protected override void Update()
    {
        // A store page over the slider takes the keys and, closed, gives them back to no one: take them again.
        if (World.Input.KeyHolder == null) World.Input.HoldKeys(this);
        ReadKeys();
        if (!(DeviceScreens.Instance?.HoldsInput ?? false)) FollowFinger();
        if (!isDragging) Snap();
    }

    public void Arrow(string arrowType)
    {
        if (arrowType == "Left") Turn(-1);
        else if (arrowType == "Right") Turn(1);
    }

    private void Turn(int step) => ShowingItem = SliderPaging.Wrap(ShowingItem + step, childCount);

    private void ReadKeys()
    {
        var input = World.Input;
        if (input.GetKeyDown(this, Key.Left)) Arrow("Left");
        else if (input.GetKeyDown(this, Key.Right)) Arrow("Right");
        else if (input.GetKeyDown(this, Key.Tab)) _choice = _choice + 1 < KeyRing.Length + (childCount > 0 ? 1 : 0) ? _choice + 1 : 0;
        else if (input.GetKeyDown(this, Key.Enter) && _choice < KeyRing.Length) KeyRing[_choice].Click();
        else if (input.GetKeyDown(this, Key.Enter) && childCount > 0) items[SliderPaging.Wrap(ShowingItem, childCount)].SceneObject.GetComponent<SliderView_Item_korvel>()?.DownloadNow();
        else if (input.GetKeyDown(this, Key.Escape)) SliderMenuAdHandler.Instance?.OnSliderAdClose();
    }

    private void FollowFinger()
    {
        if (World.Input.TouchCount == 0) return;
        var touch = World.Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                firstPos = lastPos = touch.Position;
                delta = Vector2.Zero;
                isDragging = true;
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when isDragging:
                delta = touch.Position - lastPos;
                lastPos = touch.Position;
                if (Content != null) Content.AnchoredPosition += new Vector2(delta.X / World.Ui.ScaleFactor, 0f);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when isDragging:
                Turn(SliderPaging.Step(delta.X, touch.Position.X - firstPos.X, World.Input.ScreenWidth));
                delta = new Vector2(SliderPaging.SnapSpeed(delta.X), 0f);
                isDragging = false;
                break;
        }
    }

    private void Snap()
    {
        if (Content == null) return;
        float target = -ShowingItem * PageWidth;
        float x = Content.AnchoredPosition.X;
        float speed = MathF.Abs(delta.X);
        Content.AnchoredPosition = new Vector2(x + Math.Clamp(target - x, -speed, speed), Content.AnchoredPosition.Y);
    }
}
