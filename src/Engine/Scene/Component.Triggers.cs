namespace Greenvine.Engine;

public abstract partial class Component
{
    /// <summary>A collider of this object has begun to overlap another. The trigger hooks also reach a disabled component.</summary>
    protected virtual void OnTouchBegin(Collider other) { }

    /// <summary>In every later physics step of the overlap.</summary>
    protected virtual void OnTouchStay(Collider other) { }

    /// <summary>Not when either collider is switched off or destroyed.</summary>
    protected virtual void OnTouchEnd(Collider other) { }

    internal void NotifyContact(Collider other, Contact contact)
    {
        if (!isCreated || IsDestroyed) return;
        try
        {
            switch (contact)
            {
                case Contact.Enter: OnTouchBegin(other); break;
                case Contact.Stay: OnTouchStay(other); break;
                case Contact.Exit: OnTouchEnd(other); break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
        }
    }
}
