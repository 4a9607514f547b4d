using System.Numerics;

namespace KnockoutAlley.Runtime;

public sealed class Image : Component
{
    public float FillAmount { get; set; }
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

public readonly record struct RaycastHit(Collider Collider, SceneObject SceneObject, Vector3 Point, Vector3 Normal, float Distance);

public static class PendingExtensions
{
    extension(InputSystem input)
    {
        public int TouchCount => 0;
        public Touch GetTouch(int index) => default;
    }

    extension(UiSystem ui)
    {
        public bool IsPointerOverUI(int fingerId) => false;
        public SceneObject? CurrentSelected => null;
    }

    extension(PhysicsWorld physics)
    {
        public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit) { hit = default; return false; }
    }
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public Vector3 Center { get; set; }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Center { get; set; }
}

public static class PendingKeys
{
    extension(InputSystem input)
    {
        public bool GetKeyDown(Key key) => false;
    }
}
