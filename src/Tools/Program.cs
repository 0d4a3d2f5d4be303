using Sugarfall.Tools.Commands;

// The tools program: each verb is a ToolCommand in this assembly.
return ToolsCommandLine.Run(args, Console.Out, Console.Error);
