#!/bin/sh
# Double-click to start Tolvek's Adventure (the first time: right-click, Open, to let macOS run it).
here=$(cd "$(dirname "$0")" && pwd)
exec "$here/Tolvek" "$@"
