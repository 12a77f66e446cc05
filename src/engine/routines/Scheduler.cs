namespace Talvorn.Engine;

/// <summary>Steps the routines and tweens of a stage in the order in which they began.</summary>
internal sealed class Scheduler
{
    private readonly List<Job> jobs = [];
    private int due;

    public T Start<T>(T job) where T : Job
    {
        jobs.Add(job);
        job.Run(0);
        return job;
    }

    /// <summary>A job that begins during this frame has had its step, and waits for the next.</summary>
    public void BeginFrame()
    {
        jobs.RemoveAll(job => !job.IsRunning);
        due = jobs.Count;
    }

    public void Run(Stage stage, float deltaTime)
    {
        Action<Job> run = job => job.Run(deltaTime);
        for (var i = 0; i < due; i++)
            stage.Guard(run, jobs[i]);
    }
}
