/*
 * Passes sound keys held in fields to SFX.sfx, so that a caller names a method and the object's
 * own data decides what is heard. The classes keep no playing state and do not call each other, so
 * each call simply requests its sound again. Fields start either as Silent or as a named key, and
 * either can be replaced per object. play_soundList_SFX differs in taking an index into a list.
 */
namespace Quillfern;

// Each of these lets an animation event or a button play the sound in one of its fields.

/// <summary>Up to seven sounds: the one to use when nothing more particular fits.</summary>
public sealed class play_sound_FX : Behaviour
{
    [SoundKey]
    public string playAudio = SoundKeyAttribute.Silent;

    [SoundKey]
    public string playAudio_1 = SoundKeyAttribute.Silent;

    [SoundKey]
    public string playAudio_2 = SoundKeyAttribute.Silent;

    [SoundKey]
    public string playAudio_3 = SoundKeyAttribute.Silent;

    [SoundKey]
    public string playAudio_4 = SoundKeyAttribute.Silent;

    [SoundKey]
    public string playAudio_5 = SoundKeyAttribute.Silent;

    [SoundKey]
    public string playAudio_6 = SoundKeyAttribute.Silent;

    /// <summary>
    /// Methods and fields pair by suffix, and this one without a suffix uses playAudio. A new sound
    /// needs both a field and a method.
    /// </summary>
    public void PlaySoundFX() => SFX.sfx(playAudio);

    public void PlaySoundFX_1() => SFX.sfx(playAudio_1);

    public void PlaySoundFX_2() => SFX.sfx(playAudio_2);

    public void PlaySoundFX_3() => SFX.sfx(playAudio_3);

    public void PlaySoundFX_4() => SFX.sfx(playAudio_4);

    public void PlaySoundFX_5() => SFX.sfx(playAudio_5);

    public void PlaySoundFX_6() => SFX.sfx(playAudio_6);
}

/// <summary>Any number of sounds, by their index.</summary>
public sealed class play_soundList_SFX : Behaviour
{
    [SoundKey]
    public List<string> MySFX = [];

    /// <summary>
    /// Counts from 0, so with three keys the valid values are 0 to 2; anything else throws from the
    /// list before a sound is requested.
    /// </summary>
    public void PlaySFXNumber(int ID) => SFX.sfx(MySFX[ID]);
}

public sealed class bug_crawl_fx : Behaviour
{
    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    public void bugCrawlFX() => SFX.sfx(soundString);
}

/// <summary>
/// Not the same type as cat_purrFX below, whose name lacks one underscore and which has no method
/// to call.
/// </summary>
public sealed class cat_purr_FX : Behaviour
{
    [SoundKey]
    public string catPurrFX = "cat_purr";

    public void CatPurrz() => SFX.sfx(catPurrFX);
}

/// <summary>A marker that plays nothing.</summary>
public sealed class cat_purrFX : Behaviour;

public sealed class dig_out_FX : Behaviour
{
    [SoundKey]
    public string soundString = "shovel_dig";

    public void playDigFX() => SFX.sfx(soundString);
}

/// <summary>
/// The two thumps have separate keys and methods, so each can be timed on its own.
/// </summary>
public sealed class falling_window_FX : Behaviour
{
    [SoundKey]
    public string first_thump = SoundKeyAttribute.Silent;

    [SoundKey]
    public string second_thump = SoundKeyAttribute.Silent;

    public void first_thumpFX() => SFX.sfx(first_thump);

    public void second_thumpFX() => SFX.sfx(second_thump);

    /// <summary>Plays nothing.</summary>
    public void successFX()
    {
    }
}

/// <summary>
/// The method's name differs from the class's only in the case of its last letters. C# does not let
/// a method share its class's name, so making them match would not compile.
/// </summary>
public sealed class frog_croak_fx : Behaviour
{
    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    public void frog_croak_FX() => SFX.sfx(soundString);
}

public sealed class insert_coin_FX : Behaviour
{
    [SoundKey]
    public string soundString = "insertcoin";

    public void insertCoinPuzzle() => SFX.sfx(soundString);
}

public sealed class leaf_rustle : Behaviour
{
    [SoundKey]
    public string leafRustle = SoundKeyAttribute.Silent;

    public void rustleLeafFX() => SFX.sfx(leafRustle);
}

/// <summary>
/// The default key has the same text as the class name, but nothing links them: renaming the class
/// leaves the key as it is.
/// </summary>
public sealed class pencil_sketch_FX : Behaviour
{
    [SoundKey]
    public string pencil_FX = "pencil_sketch_FX";

    public void SketchOnPaper() => SFX.sfx(pencil_FX);
}

public sealed class ray_light_FX : Behaviour
{
    [SoundKey]
    public string soundString = SoundKeyAttribute.Silent;

    public void playRayFX() => SFX.sfx(soundString);
}

public sealed class truck_dept_open_FX : Behaviour
{
    [SoundKey]
    public string openDept = "crock_open";

    public void openDeptFX() => SFX.sfx(openDept);
}

public sealed class weightScreech_fx : Behaviour
{
    [SoundKey]
    public string dropWeight = "screech_drop_weight";

    public void screechWeightFX() => SFX.sfx(dropWeight);
}
