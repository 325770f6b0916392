/*
 * Checks that LookAtCamera points its object's forward axis at the main camera each frame and
 * leaves the rotation alone when there is no camera. Each test builds its objects in a TestGame
 * and then steps frames to let the component run.
 */
using Modules.Utils;

namespace Coilclash.Game.Tests.bridge.utils;

public class LookAtCameraTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    static void AssertFaces(Transform t, Vector3 target)
    {
        var wanted = Vector3.Normalize(target - t.position);
        // The dot product of two unit vectors is 1 when they point the same way; 0.9999 allows an
        // error of about 0.8 degrees.
        Assert.True(Vector3.Dot(wanted, t.forward) > 0.9999f, $"forward {t.forward} does not point at {target}");
    }

    [Fact]
    public void The_object_Should_turn_to_the_main_camera_every_frame()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 10f, -10f);
        var label = new GameObject("label");
        label.transform.position = new Vector3(3f, 0f, 0f);
        label.AddComponent<LookAtCamera>();

        _game.Step();
        AssertFaces(label.transform, camera.transform.position);

        // A second camera position shows that the object keeps tracking instead of turning just
        // once.
        camera.transform.position = new Vector3(-20f, 5f, 4f);
        _game.Step();
        AssertFaces(label.transform, camera.transform.position);
    }

    [Fact]
    public void Without_a_camera_Should_leave_the_object_as_it_is()
    {
        var label = new GameObject("label");
        // Starting from a rotation other than identity makes a reset to identity show up as a
        // failure.
        label.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
        var before = label.transform.rotation;
        label.AddComponent<LookAtCamera>();

        _game.RunFrames(3);

        Assert.Equal(before, label.transform.rotation);
    }
}
