using Sugarfall.Tools.Commands;

// The tools program: each verb is an IToolCommand in this assembly.
var commands = typeof(IToolCommand).Assembly.GetTypes()
    .Where(t => typeof(IToolCommand).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IToolCommand)Activator.CreateInstance(t)!)
    .OrderBy(c => c.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
{
    Console.WriteLine("usage: sugarfall-tools COMMAND [ARGS]");
    foreach (var c in commands) Console.WriteLine("  " + c.Usage);
    return args.Length == 0 ? 2 : 0;
}

var command = commands.FirstOrDefault(c => c.Name == args[0]);
if (command == null)
{
    Console.Error.WriteLine($"unknown command '{args[0]}'; known: {string.Join(", ", commands.Select(c => c.Name))}");
    return 2;
}
return command.Run(args[1..]);
