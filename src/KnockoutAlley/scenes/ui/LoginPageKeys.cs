namespace KnockoutAlley.Scenes.Ui;

/// <summary>The login page from the keyboard: Enter or Space plays as a guest, T logs in with Twitter, F with Facebook.</summary>
public sealed class LoginPageKeys : Component
{
    public LoginSceneCalls? calls;

    protected override void Update()
    {
        if (calls == null) return;
        var input = World.Input;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space)) calls.Guest();
        else if (input.GetKeyDown(Key.T)) calls.Twitter();
        else if (input.GetKeyDown(Key.F)) calls.Facebook();
    }
}
