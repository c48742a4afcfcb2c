/*
 * Declares loading, saving and tapping as separate contracts, which HopaObject implements
 * together.
 */
namespace Quillfern;

public interface LoadInterface
{
    void Load();
}

public interface SaveInterface
{
    void Save(int state);
}

public interface InteractInterface
{
    void Interact();
}
