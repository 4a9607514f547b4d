/*
 * Extension members answer with constants, so callers see no touches, no pressed key, no pointer
 * over UI and no selected object.
 */
using System.Numerics;

namespace KnockoutAlley.Runtime;

public sealed class Image : Component
{
    public float FillAmount { get; set; }
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);


public static class PendingExtensions
{
    extension(InputSystem input)
    {
        public int TouchCount => 0;
        // The default touch has finger 0 and phase Began, the enum's zero value, so check
        // TouchCount before trusting it.
        public Touch GetTouch(int index) => default;
    }

    extension(UiSystem ui)
    {
        public bool IsPointerOverUI(int fingerId) => false;
        public SceneObject? CurrentSelected => null;
    }

}

public static class PendingKeys
{
    extension(InputSystem input)
    {
        public bool GetKeyDown(Key key) => false;
    }
}
