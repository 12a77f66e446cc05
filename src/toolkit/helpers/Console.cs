namespace EngineEx;

/// <summary>The frame rate of a debug build, read once a second. Release builds hide it.</summary>
public sealed class Console : Component
{
    public Label? textFPS;
    public UIButton[] buttons = [];
    public float accumulatedTime;
    public int frames;

    public void ResetLisenter(int index, Action callback) => buttons[index].SetListener(callback);

    protected override void OnCreate()
    {
        if (!Device.Current.IsDebugBuild)
            Owner.Hide();
    }

    protected override void OnStart() => StartRoutine(ReadEverySecond());

    protected override void Update(float deltaTime)
    {
        if (deltaTime > 0)
            accumulatedTime += 1 / deltaTime;
        frames++;
    }

    private IEnumerable<Wait> ReadEverySecond()
    {
        while (true)
        {
            var fps = frames == 0 ? 0 : accumulatedTime / frames;
            textFPS?.Text = ((int)MathF.Ceiling(MathF.Round(fps, 3))).ToString();
            (accumulatedTime, frames) = (0, 0);
            yield return Wait.Seconds(1);
        }
    }
}
