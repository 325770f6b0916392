namespace Modules.DesktopControls;

/// <summary>
/// The joystick reading of the follow-the-pointer steering: the direction, on the ground, from the
/// player's head to the point under the pointer, so that the head turns towards where the pointer
/// is seen (x is world x, y is world z, as the joystick's axes are). A pointer resting on the head
/// reads zero, which keeps the dragon's heading rather than spin it.
/// </summary>
public static class FollowPointer
{
    /// <summary>Around the head, this share of the window's height reads as no direction.</summary>
    public const float DeadZone = 0.025f;

    public static Vector2 Reading(Camera camera, Vector3 head, Vector2 pointer)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var onScreen = camera.WorldToScreenPoint(head);
        if (onScreen.Z <= 0f) return Vector2.Zero;
        var headOnScreen = new Vector2(onScreen.X, onScreen.Y);
        var offset = pointer - headOnScreen;
        if (offset.Length() <= DeadZone * Screen.height) return Vector2.Zero;

        // The pointer's point on the ground plane at the head's height, seen through the camera.
        var ray = camera.ScreenPointToRay(new Vector3(pointer, 0f));
        if (ray.direction.Y < -1e-4f)
        {
            float distance = (head.Y - ray.origin.Y) / ray.direction.Y;
            var onGround = ray.GetPoint(distance);
            var along = new Vector2(onGround.X - head.X, onGround.Z - head.Z);
            if (along.Length() > 1e-4f) return Vector2.Normalize(along);
        }
        // A pointer above the horizon has no ground under it: its direction on the screen will do.
        return Vector2.Normalize(offset);
    }
}
