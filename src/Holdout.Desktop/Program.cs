/*
 * Does the platform's start-up step before the launch command parses the arguments.
 */
using Holdout.Desktop.Launch;
using Holdout.Desktop.Startup;

if (OperatingSystem.IsWindows()) ParentConsole.Attach();
if (OperatingSystem.IsMacOS()) AppBundleLibraries.Register();
return new LaunchCommand(DesktopProgram.Run).Parse(args).Invoke();
