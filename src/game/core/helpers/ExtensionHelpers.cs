/*
 * Extends images, canvas groups, object sequences and lists with small shared operations. Both
 * CrossFadeAlphaCOR overloads hand a getter and a setter for their alpha to the private Fade,
 * which holds the only fading loop. The methods that switch objects on or off likewise end in the
 * private SetActive. No state is kept between calls.
 */
namespace Quillfern;

/// <summary>Small operations on objects, lists and alphas.</summary>
public static class ExtensionHelpers
{
    /// <summary>From one range into another, without clamping.</summary>
    public static float Remap(this float value, float valueMin, float valueMax, float mapMin, float mapMax) =>
        (value - valueMin) / (valueMax - valueMin) * (mapMax - mapMin) + mapMin;

    /// <summary>Shows the image and fades it. If it is hidden on the way, the callback never comes.</summary>
    public static void FadeAlphaWithCallback(this Image img, float alpha, float duration, Action? action = null)
    {
        img.Owner.Show();
        // The routine runs on the image itself, hence the Show before it.
        img.StartRoutine(img.CrossFadeAlphaCOR(alpha, duration, action));
    }

    /// <summary>A fade in unscaled time, as a routine for the caller to start.</summary>
    public static IEnumerator CrossFadeAlphaCOR(this Image img, float alpha, float duration, Action? action = null) =>
        Fade(() => img.Alpha, value => img.Alpha = value, alpha, duration, action);

    public static IEnumerator CrossFadeAlphaCOR(this CanvasGroup img, float alpha, float duration, Action? action = null) =>
        Fade(() => img.Alpha, value => img.Alpha = value, alpha, duration, action);

    public static void SetAllGameObjectsActive(this IEnumerable<Behaviour> list, bool state) =>
        list.Select(behaviour => behaviour.Owner).SetActive(state);

    public static void Shuffle<T>(this IList<T> list)
    {
        // Walks down from the end, swapping each place with one drawn from 0 up to and including
        // itself. For four items the first draw is from 0 to 3; the upper bound passed to Range
        // must be exclusive.
        for (var last = list.Count - 1; last > 0; last--)
        {
            var drawn = Chance.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }

    /// <summary>
    /// An object that is on under a hidden parent does not count, and an empty list gives false.
    /// </summary>
    public static bool AtLeastOneActive(this IReadOnlyList<SceneObject> array)
    {
        // Called in every frame, where an enumerator would allocate.
        for (var i = 0; i < array.Count; i++)
        {
            if (array[i].ActiveInHierarchy)
            {
                return true;
            }
        }

        return false;
    }

    public static void DisableChildren(this SceneObject parent) => parent.Children.ToArray().DeactivateAll();

    public static void DestroyChildren(this SceneObject parent)
    {
        foreach (var child in parent.Children)
        {
            child.Destroy();
        }
    }

    public static void DeactivateAll(this IEnumerable<SceneObject> array) => array.SetActive(false);

    public static void ActivateAll(this IEnumerable<SceneObject> array) => array.SetActive(true);

    private static void SetActive(this IEnumerable<SceneObject> objects, bool active)
    {
        foreach (var each in objects)
        {
            each.Active = active;
        }
    }

    private static IEnumerator Fade(Func<float> get, Action<float> set, float target, float duration, Action? finished)
    {
        // Read when the routine first runs, not when it is created, so the fade starts from the
        // alpha of that moment.
        var start = get();
        for (var elapsed = 0f; elapsed < duration;)
        {
            // With a duration of 0.5 and frames of 0.2, the fractions are 0.4, 0.8 and 1.2; the
            // set after the loop then lands exactly on the target. A duration of 0 skips the loop
            // and finishes at once.
            elapsed += Time.UnscaledDelta;
            set(Maths.Lerp(start, target, elapsed / duration));
            yield return null;
        }

        set(target);
        finished?.Invoke();
    }
}
