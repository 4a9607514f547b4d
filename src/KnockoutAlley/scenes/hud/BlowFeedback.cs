using System.Numerics;
using KnockoutAlley.Fight.Effects;

namespace KnockoutAlley.Scenes.Hud;

/// <summary>
/// How a blow feels, read from the fight as it stands each frame and changing nothing in it: a landed blow
/// flashes the struck body and shakes the camera by its weight, a blow the player takes flashes the screen
/// edge red, low health makes the health bar pulse, a blocked blow shows its own burst and "BLOCKED", and a
/// knock-out "K.O.".
/// </summary>
public sealed class BlowFeedback : Component
{
    public const string BlockedCallout = "BLOCKED";
    public const string KnockOutCallout = "K.O.";
    public const float LowHealth = 35f;
    public const float EdgeFlashSeconds = 0.45f;
    public const float BodyFlashSeconds = 0.14f;
    public const float CalloutSeconds = 0.9f;
    /// <summary>Camera shake per point of damage dealt; a blow of 10 shakes by 0.05 units.</summary>
    public const float ShakePerDamage = 0.005f;
    public const float ShakeTakenBlow = 0.04f;

    private static readonly Color FlashGlow = new(1f, 0.92f, 0.8f);

    public Image[] edges = [];
    /// <summary>Each edge band's alpha at the height of a flash; overlapping bands add up toward the edge.</summary>
    public float[] edgeStrengths = [];
    public Image? healthBar;
    public Text? callout;
    /// <summary>A dark copy of the callout under it, so gold words read over a bright sky.</summary>
    public Text? calloutShadow;
    public Template? blockEffect;
    private const int BlockSparksReadyAtStart = 3;

    private float _playerHealth = float.NaN;
    private float _edgeLeft;
    private EnemyCharacter? _watched;
    private float _watchedHealth;
    private HandCollider? _fist1;
    private HandCollider? _fist2;
    private int _fist1Blocks;
    private int _fist2Blocks;
    private Material? _flashed;
    private Color _flashedEmission;
    private float _flashLeft;
    private float _calloutLeft;
    private Vector3 _healthBarScale = Vector3.One;
    private Color _healthBarColour;

    protected override void Start()
    {
        // Blocks come in runs, a spark each; they are made before play rather than at the first one.
        if (blockEffect != null) World.Pools.Prewarm(blockEffect, BlockSparksReadyAtStart);
        if (healthBar != null)
        {
            _healthBarScale = healthBar.Transform.LocalScale;
            _healthBarColour = healthBar.Color;
        }
        SetEdges(0f);
        if (callout != null) callout.Enabled = false;
        if (calloutShadow != null) calloutShadow.Enabled = false;
    }

    protected override void Update()
    {
        // Real time: the feedback fades while a page holds the fight at time scale 0, and is not slowed by slow motion.
        float dt = World.Time.RealDeltaTime;
        WatchPlayer(dt);
        WatchOpponent();
        Animate(dt);
    }

    private void WatchPlayer(float dt)
    {
        var fighter = CharacterControl._instance;
        if (fighter == null) return;
        float health = fighter.playerhealthVal;
        if (health < _playerHealth)
        {
            _edgeLeft = EdgeFlashSeconds;
            CameraEffect._instance?.Shake(ShakeTakenBlow);
        }
        _playerHealth = health;
        PulseHealthBar(health);
    }

    private void PulseHealthBar(float health)
    {
        if (healthBar == null) return;
        if (health > 0f && health <= LowHealth)
        {
            float beat = 0.5f + 0.5f * MathF.Sin(World.Time.RealTime * 9f);
            healthBar.Transform.LocalScale = _healthBarScale * (1f + 0.08f * beat);
            healthBar.Color = Color.Lerp(_healthBarColour, Color.White, 0.45f * beat);
        }
        else
        {
            healthBar.Transform.LocalScale = _healthBarScale;
            healthBar.Color = _healthBarColour;
        }
    }

    private void WatchOpponent()
    {
        var selected = EnemyManager._instance?.selectedEnemy;
        if (selected != _watched)
        {
            _watched = selected;
            _watchedHealth = selected?.healthVal ?? 0f;
            _fist1 = selected?.handcollider1?.GetComponent<HandCollider>();
            _fist2 = selected?.handCollider2?.GetComponent<HandCollider>();
            _fist1Blocks = _fist1?.blocks ?? 0;
            _fist2Blocks = _fist2?.blocks ?? 0;
        }
        if (_watched == null) return;

        float health = _watched.healthVal;
        if (health < _watchedHealth)
        {
            Flash(_watched.mat);
            CameraEffect._instance?.Shake((_watchedHealth - health) * ShakePerDamage);
            if (health <= 0f) Callout(KnockOutCallout);
        }
        _watchedHealth = health;

        if (NewBlock(_fist1, ref _fist1Blocks) | NewBlock(_fist2, ref _fist2Blocks)) Blocked();
    }

    /// <summary>Whether the fist met the guard since the last look; the fist itself counts its blocks.</summary>
    private static bool NewBlock(HandCollider? fist, ref int seen)
    {
        int now = fist?.blocks ?? 0;
        bool blocked = now != seen;
        seen = now;
        return blocked;
    }

    private void Blocked()
    {
        Callout(BlockedCallout);
        var fighter = CharacterControl._instance;
        if (blockEffect != null && fighter != null && _watched != null)
        {
            var between = (fighter.Transform.Position + _watched.Transform.Position) * 0.5f;
            World.Pools.Spawn(blockEffect, between + new Vector3(0f, 1.35f, -0.4f), Quaternion.Identity);
        }
    }

    private void Flash(Material? body)
    {
        if (body == null) return;
        if (_flashed != null && _flashed != body) _flashed.Emission = _flashedEmission;
        if (_flashed != body) _flashedEmission = body.Emission;
        _flashed = body;
        _flashLeft = BodyFlashSeconds;
    }

    private void Callout(string words)
    {
        if (callout == null) return;
        words = LocalizedText.Of(words);
        callout.Content = words;
        callout.Enabled = true;
        if (calloutShadow != null)
        {
            calloutShadow.Content = words;
            calloutShadow.Enabled = true;
        }
        _calloutLeft = CalloutSeconds;
    }

    private void Animate(float dt)
    {
        if (_edgeLeft > 0f)
        {
            _edgeLeft = MathF.Max(0f, _edgeLeft - dt);
            SetEdges(_edgeLeft / EdgeFlashSeconds);
        }
        if (_flashed != null)
        {
            _flashLeft = MathF.Max(0f, _flashLeft - dt);
            float k = _flashLeft / BodyFlashSeconds;
            _flashed.Emission = Color.Lerp(_flashedEmission, FlashGlow, k);
            if (_flashLeft <= 0f) _flashed = null;
        }
        if (callout != null && _calloutLeft > 0f)
        {
            _calloutLeft = MathF.Max(0f, _calloutLeft - dt);
            float age = CalloutSeconds - _calloutLeft;
            float pop = age < 0.12f ? 1.5f - 0.5f * age / 0.12f : 1f;
            callout.Transform.LocalScale = new Vector3(pop, pop, 1f);
            float alpha = MathF.Min(1f, _calloutLeft / 0.3f);
            callout.Color = callout.Color.WithAlpha(alpha);
            if (calloutShadow != null)
            {
                calloutShadow.Transform.LocalScale = callout.Transform.LocalScale;
                calloutShadow.Color = calloutShadow.Color.WithAlpha(0.7f * alpha);
                calloutShadow.Enabled = _calloutLeft > 0f;
            }
            if (_calloutLeft <= 0f) callout.Enabled = false;
        }
    }

    private void SetEdges(float strength)
    {
        for (int i = 0; i < edges.Length; i++)
            edges[i].Color = edges[i].Color.WithAlpha((i < edgeStrengths.Length ? edgeStrengths[i] : 0.6f) * strength);
    }

    /// <summary>What shows now, for tests and the snapshot: the callout's words, or nothing.</summary>
    public string Showing => callout is { Enabled: true } ? callout.Content : "";

    public float EdgeAlpha => edges.Length > 0 ? edges[0].Color.A : 0f;
}
