namespace Quillfern;

/// <summary>Keeps one of its lights on, and changes to another every four to eight seconds.</summary>
public sealed class SwitchingLight : Behaviour
{
    public List<SceneObject> myLight = [];

    /// <summary>The index of the lit one.</summary>
    public int randomInt = 2;

    private double timeCounter;

    public void RandomLight()
    {
        randomInt = RandomPick.Other(myLight.Count, randomInt);
        for (var i = 0; i < myLight.Count; i++)
        {
            myLight[i].Active = i == randomInt;
        }
    }

    /// <summary>Puts the next change off.</summary>
    public void RestartTime() => timeCounter += Chance.Range(4f, 8f);

    protected override void OnStart()
    {
        timeCounter = Time.Now;
        Change();
    }

    protected override void OnFrame()
    {
        if (timeCounter < Time.Now)
        {
            Change();
        }
    }

    private void Change()
    {
        RestartTime();
        RandomLight();
    }
}

/// <summary>Flips its objects for a moment at random intervals: a blink.</summary>
public sealed class random_activateOBJ : Behaviour
{
    public bool isActivatedByDefault;
    public List<SceneObject> MyObjects = [];
    public float MinimumTime;
    public float MaximumTime;
    public bool randomHoldTime;
    public float HoldTime;
    public float HoldRandMin;
    public float HoldRandMax;

    protected override void OnEnable()
    {
        if (isActivatedByDefault)
        {
            MyObjects.ForEach(each => each.Show());
        }

        StopRoutines();
        StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            HoldTime = randomHoldTime ? Chance.Range(HoldRandMin, HoldRandMax) : HoldTime;
            Flip();
            yield return Wait.Seconds(HoldTime);
            Flip();
            yield return Wait.Seconds(Chance.Range(MinimumTime, MaximumTime));
        }
    }

    private void Flip() => MyObjects.ForEach(static each => each.Active = !each.Active);
}

/// <summary>A running light: shows its objects one after another, and rests after the last.</summary>
public sealed class ListTurnOnOffAnim : Behaviour
{
    public List<SceneObject> myGO = [];
    public float delay;
    public float interval;
    public int i;

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        for (; myGO.Count > 0; i = 0)
        {
            for (; i < myGO.Count; i++)
            {
                myGO[i].Show();
                yield return Wait.Seconds(delay);
                myGO[i].Hide();
            }

            yield return Wait.Seconds(interval);
        }
    }
}
