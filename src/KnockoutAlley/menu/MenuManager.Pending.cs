namespace KnockoutAlley.Menu;

// The back action and the keyboard, filled in next.
public sealed partial class MenuManager
{
    public void OnBackButton() { }

    private void ReadKeys() { }
}
