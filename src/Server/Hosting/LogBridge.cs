using Microsoft.Extensions.Logging;
using ILog = Cindervale.Server.ILog;

namespace Cindervale.Server.Hosting;

/// <summary>
/// Sends the web host's own warnings and errors to the server's log, so one sink holds every line.
/// Exceptions are named by type only: their messages may quote a request.
/// </summary>
internal sealed class LogBridge : ILoggerProvider
{
    private readonly ILog _log;

    public LogBridge(ILog log) => _log = log;

    public ILogger CreateLogger(string categoryName) => new Logger(_log, categoryName);

    public void Dispose()
    {
    }

    private sealed class Logger(ILog log, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning && logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
            {
                return;
            }

            string line = $"{category}: {formatter(state, null)}" + (exception is null ? "" : $" ({exception.GetType().Name})");
            if (logLevel >= LogLevel.Error)
            {
                log.Error(line);
            }
            else
            {
                log.Warning(line);
            }
        }
    }
}
