// Passes the command line to DesktopProgram.Run, whose result becomes the exit code.
return PopVoyage.Desktop.DesktopProgram.Run(args);
