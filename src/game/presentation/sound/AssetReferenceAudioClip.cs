namespace Quillfern;

/// <summary>A tune or loop that content names but that is loaded only when it is to be played.</summary>
public sealed class AssetReferenceAudioClip : AssetReference<AudioClip>;
