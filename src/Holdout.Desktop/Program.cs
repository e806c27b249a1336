/*
 * Parses the command line and returns the invocation's result as exit code.
 */
using Holdout.Desktop.Launch;
using Holdout.Desktop.Startup;

return new LaunchCommand(DesktopProgram.Run).Parse(args).Invoke();
