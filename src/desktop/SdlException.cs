namespace Quillfern.Desktop;

/// <summary>Something that the machine could not do, with the reason that SDL gives.</summary>
public sealed class SdlException(string what) : Exception($"{what}: {SDL_GetError()}")
{
    public static unsafe T* Check<T>(T* made, string what)
        where T : unmanaged => made is not null ? made : throw new SdlException(what);
}
