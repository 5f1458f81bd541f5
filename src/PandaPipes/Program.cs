using PandaPipes;

var options = CommandLine.Parse(args);
if (options.showHelp)
{
    Console.WriteLine(CommandLine.USAGE);
    return 0;
}
foreach (var problem in options.problems) Console.Error.WriteLine(problem);
StartOptions.Apply(options);
// The window and the boot scene start here once the desktop backend is in place.
Console.Error.WriteLine("Panda Pipes: this build has no window yet.");
return 1;
