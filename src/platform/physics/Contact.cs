namespace Quillfern.Engine;

/// <summary>A touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Other">The other collider.</param>
/// <param name="RelativeVelocity">The other's velocity less its own, in world units a second, as they met or parted.</param>
public readonly record struct Contact(Collider Other, Vector2 RelativeVelocity);

public interface IContactEnterHandler
{
    void OnContactEnter(Contact contact);
}

public interface IContactExitHandler
{
    void OnContactExit(Contact contact);
}

/// <summary>Goes to both sides: the trigger, and what has come to overlap it.</summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Called in each later physics step for as long as the two overlap.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider other);
}

public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
