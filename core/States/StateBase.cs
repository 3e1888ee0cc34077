using System.Collections;

/// <summary>One state of a machine. Its <c>state</c> arguments are the object on whose behalf the machine runs.</summary>
[RunTime]
public abstract class StateBase
{
    public abstract void StateEnter(object state);

    /// <summary>Runs once a frame while this is the current state.</summary>
    public virtual void StateUpdate(object state) { }

    public virtual void StateExit(object state) { }

    public virtual void ColliderHit(object state, Collider other) { }

    public virtual void ColliderHit(object state, MotorHit other) { }

    /// <summary>Steps that the owner may run as a routine.</summary>
    public virtual IEnumerator Routine()
    {
        yield break;
    }

    public virtual void CollisionEnter(Collision collision) { }

    public virtual void CollisionExit(Collision other) { }

    public virtual void TriggerEnter(Collider other) { }

    public virtual void TriggerExit(Collider other) { }

    public virtual void TriggerStay(Collider other) { }

    public virtual void ControllerHit(MotorHit hit) { }

    public virtual void StateEnable() { }

    public virtual void StateDisable() { }
}
