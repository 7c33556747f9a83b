// Passes the command-line arguments to ToolCommands.Run, whose result becomes the process exit
// code.
return PopVoyage.Tools.ToolCommands.Run(args);
