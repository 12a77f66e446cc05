/*
 * Installing a factory asks it at once, and only once, for a logger named "default"; before that,
 * a null logger swallows the calls.
 */
namespace Talvorn.Core.Tests;

public sealed class LoggerTests
{
    [Fact]
    public void Installing_a_factory_makes_the_default_logger_anew()
    {
        var before = Logger.Factory;
        Assert.IsType<Logger.NullLogger>(before.Create("early"));
        Logger.Exception("Nobody is listening", new InvalidOperationException());

        var spy = new LogRecorder();
        Logger.Factory = spy;
        Logger.Factory = before;
        Assert.Equal(["default"], spy.Names);
    }
}
