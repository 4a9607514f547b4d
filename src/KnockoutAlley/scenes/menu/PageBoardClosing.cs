using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>
/// The close of a page's board, behind the trigger "Reverse" the page's exit sets: the board and what
/// stands on it fold flat. Each time the page is switched on the board stands open again.
/// </summary>
public sealed class PageBoardClosing : Component
{
    public const string ReverseTrigger = "Reverse";
    public const string OpenState = "Open";
    public const string ClosingState = "Closing";
    // Short enough to finish before the quickest exit (the upgrades page's) switches its page off.
    public const float CloseSeconds = 0.2f;

    private Animator? _animator;

    /// <summary>Gives the board its animator and this component.</summary>
    public static void AddTo(SceneObject board)
    {
        var open = new AnimationClip(OpenState, 1f, loop: true);
        var closing = new AnimationClip(ClosingState, CloseSeconds)
            .Scale("", 0f, Vector3.One)
            .Scale("", CloseSeconds, new Vector3(1f, 0f, 1f), KeyInterpolation.Smooth);
        var controller = new AnimatorController().AddTrigger(ReverseTrigger);
        controller.AddState(OpenState, open);
        controller.AddState(ClosingState, closing);
        controller.AddTransition(OpenState, ClosingState).WhenTrigger(ReverseTrigger);
        board.AddComponent<Animator>().Controller = controller;
        board.AddComponent<PageBoardClosing>();
    }

    protected override void OnEnable()
    {
        _animator ??= GetComponent<Animator>();
        if (_animator == null) return;
        _animator.ResetTrigger(ReverseTrigger);
        _animator.Play(OpenState);
    }
}
