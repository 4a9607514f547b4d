namespace KnockoutAlley.Scenes.Hud;

/// <summary>
/// The sounds' captions near the bottom of the HUD, while the captions setting is on: the newest at the
/// bottom, each for <see cref="ShowSeconds"/> of real time (a pause or slow motion does not stretch them);
/// a sound already showing shows again instead of a second time.
/// </summary>
public sealed class SoundCaptionStrip : Component
{
    public const float ShowSeconds = 1.6f;

    /// <summary>Bottom line first.</summary>
    public Text[] lines = [];
    private string?[] _shown = [];
    private float[] _left = [];
    private AudioManager? _heard;

    // The builder hands the lines over after the component is added.
    protected override void Start()
    {
        _shown = new string?[lines.Length];
        _left = new float[lines.Length];
    }

    protected override void OnDisable() => Listen(null);

    protected override void Update()
    {
        if (!ReferenceEquals(_heard, AudioManager._instance)) Listen(AudioManager._instance);
        float dt = World.Time.RealDeltaTime;
        for (int i = 0; i < _left.Length; i++)
        {
            if (_shown[i] == null) continue;
            _left[i] -= dt;
            if (_left[i] <= 0f) _shown[i] = null;
        }
        Pack();
        Show();
    }

    /// <summary>The captions showing, bottom line first.</summary>
    public IEnumerable<string> Showing => _shown.Where(s => s != null)!;

    private void Listen(AudioManager? audio)
    {
        if (_heard != null) _heard.OneShotPlayed -= Heard;
        _heard = audio;
        if (_heard != null) _heard.OneShotPlayed += Heard;
    }

    private void Heard(AudioClip clip)
    {
        if (!PlayerSettings.fightCaptions || SoundCaptions.For(clip) is not { } caption || _left.Length == 0) return;
        int at = Array.IndexOf(_shown, caption);
        if (at < 0)
        {
            // The oldest line gives way; the others move up one.
            at = _shown.Length - 1;
        }
        for (int i = at; i > 0; i--)
        {
            _shown[i] = _shown[i - 1];
            _left[i] = _left[i - 1];
        }
        _shown[0] = caption;
        _left[0] = ShowSeconds;
        Show();
    }

    /// <summary>Lines that ran out leave no gap under the ones still showing.</summary>
    private void Pack()
    {
        int to = 0;
        for (int from = 0; from < _shown.Length; from++)
        {
            if (_shown[from] == null) continue;
            _shown[to] = _shown[from];
            _left[to] = _left[from];
            if (to != from) _shown[from] = null;
            to++;
        }
    }

    private void Show()
    {
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var caption = _shown[i];
            bool on = caption != null;
            if (line.SceneObject.ActiveSelf != on) line.SceneObject.SetActive(on);
            if (on)
            {
                var text = LocalizedText.Of(caption!);
                if (!ReferenceEquals(line.Content, text)) line.Content = text;
            }
        }
    }
}
