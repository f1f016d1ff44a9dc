namespace Rallimor.Platform;

internal enum WorkState { Waiting, Due, Dead }

/// <summary>Something the scheduler resumes once its wait is over: a sequence or a scheduled call.</summary>
internal interface IScheduledWork
{
    WorkState Poll(GameTime time);
    void Resume();
}
