using Nkast = nkast.Aether.Physics2D;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Body = nkast.Aether.Physics2D.Dynamics.Body;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;

namespace Coilclash.Engine;

internal sealed partial class PhysicsWorld
{
    // Aether needs shapes with some area; smaller outlines are rounded up to this.
    const float MinExtent = 1e-3f;

    readonly List<Collider> _pending = new();

    /// <summary>A collider became enabled: it joins at the next step.</summary>
    public void Enlist(Collider collider)
    {
        collider.World = this;
        Queue(collider);
    }

    /// <summary>A collider was disabled, deactivated or destroyed: queries skip it now; it leaves at the next step.</summary>
    public void Delist(Collider collider)
    {
        if (collider.Body is not null) collider.LeftSinceEntry = true;
        Queue(collider);
    }

    void Queue(Collider collider)
    {
        if (collider.MembershipQueued) return;
        collider.MembershipQueued = true;
        _pending.Add(collider);
    }

    // World changes wait until here, so that colliders enabled or disabled in callbacks and queries
    // never change the world while it is being walked.
    void ApplyMembership()
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var collider = _pending[i];
            collider.MembershipQueued = false;
            bool wanted = collider.isActiveAndEnabled;
            if (collider.Body is not null && (collider.LeftSinceEntry || !wanted)) Leave(collider);
            collider.LeftSinceEntry = false;
            if (wanted && collider.Body is null) Join(collider);
        }
        _pending.Clear();
    }

    void Join(Collider collider)
    {
        var footprint = collider.ComputeFootprint();
        var body = _world.CreateBody(ToAether(footprint.Center), footprint.Angle, BodyType.Dynamic);
        body.SleepingAllowed = false;
        body.IgnoreCCD = true;
        body.Tag = collider;
        BuildFixtures(body, footprint, collider);
        collider.Body = body;
        collider.Synced = footprint;
        collider.PhysicsId = ++_lastPhysicsId; // a new member each time: its contacts begin anew
        collider.WorldIndex = _colliders.Count;
        _colliders.Add(collider);
    }

    void Leave(Collider collider)
    {
        // Removing the body ends its touching contacts; the pair records drop after the next step.
        _world.Remove(collider.Body!);
        collider.Body = null;
        int index = collider.WorldIndex;
        int last = _colliders.Count - 1;
        if (index != last)
        {
            var moved = _colliders[last];
            _colliders[index] = moved;
            moved.WorldIndex = index;
        }
        _colliders.RemoveAt(last);
        collider.WorldIndex = -1;
    }

    /// <summary>Gives a body the shapes of a new outline; a circle that only changed size is resized in place.</summary>
    static void Reshape(Body body, in Footprint old, in Footprint footprint, Collider collider)
    {
        if (old.Kind == FootprintKind.Circle && footprint.Kind == FootprintKind.Circle && body.FixtureList.Count == 1
            && body.FixtureList[0].Shape is CircleShape circle)
        {
            circle.Radius = MathF.Max(footprint.Radius, MinExtent);
            return;
        }
        for (int i = body.FixtureList.Count - 1; i >= 0; i--) body.Remove(body.FixtureList[i]);
        BuildFixtures(body, footprint, collider);
    }

    // Shapes in the body's own frame: the body sits at the outline's centre, turned to its axis.
    static void BuildFixtures(Body body, in Footprint footprint, Collider collider)
    {
        switch (footprint.Kind)
        {
            case FootprintKind.Circle:
                AddFixture(body, new CircleShape(MathF.Max(footprint.Radius, MinExtent), 1f), collider);
                break;
            case FootprintKind.Box:
                AddFixture(body, Rectangle(footprint.HalfLength, footprint.HalfWidth), collider);
                break;
            default:
            {
                // A rounded bar: the core rectangle and a circle over each end.
                float radius = MathF.Max(footprint.Radius, MinExtent);
                AddFixture(body, Rectangle(footprint.HalfLength, radius), collider);
                AddFixture(body, new CircleShape(radius, 1f) { Position = new AVector2(footprint.HalfLength, 0f) }, collider);
                AddFixture(body, new CircleShape(radius, 1f) { Position = new AVector2(-footprint.HalfLength, 0f) }, collider);
                break;
            }
        }
    }

    static PolygonShape Rectangle(float halfX, float halfY)
        => new(Nkast.Common.PolygonTools.CreateRectangle(MathF.Max(halfX, MinExtent), MathF.Max(halfY, MinExtent)), 1f);

    static void AddFixture(Body body, Nkast.Collision.Shapes.Shape shape, Collider collider)
    {
        var fixture = body.CreateFixture(shape);
        fixture.Tag = collider;
    }

    static AVector2 ToAether(Vector2 plane) => new(plane.X, plane.Y);
}
