namespace Stopline.Engine;

/// <summary>Delivers trigger and collision messages to every behaviour, enabled or not, of a collider's object
/// and of its body's object when that is another one. An object that has become inactive meanwhile gets nothing;
/// a handler that throws is logged and the delivery goes on.</summary>
internal sealed class PhysicsMessages(DebugLog log)
{
    public enum Kind
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionEnter,
    }

    public void Trigger(Kind kind, ColliderProxy to, ColliderProxy other) => Send(kind, to, other.Collider, null);

    public void CollisionEnter(ColliderProxy to, Collision collision) => Send(Kind.CollisionEnter, to, collision.Collider, collision);

    private void Send(Kind kind, ColliderProxy to, Collider other, Collision? collision)
    {
        var target = to.Collider.GameObject;
        ToObject(target, kind, other, collision);
        if (to.Body is { } body && body.GameObject != target) ToObject(body.GameObject, kind, other, collision);
    }

    private void ToObject(GameObject target, Kind kind, Collider other, Collision? collision)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!target.ActiveInHierarchy) return;
            if (components[i] is not Behaviour b) continue;
            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter: b.OnTriggerEnter(other); break;
                    case Kind.TriggerStay: b.OnTriggerStay(other); break;
                    case Kind.TriggerExit: b.OnTriggerExit(other); break;
                    default: b.OnCollisionEnter(collision!); break;
                }
            }
            catch (Exception e)
            {
                log.Exception(e, $"On{kind} of {b}");
            }
        }
    }
}
