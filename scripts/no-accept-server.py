#!/usr/bin/env python3
"""A game server address that accepts no connection: a socket listening on 127.0.0.1:PORT whose
accept queue is kept full and never taken from, so that a new connection's handshake goes
unanswered (the kernel drops its SYN) and a connect waits until it gives up.
    scripts/no-accept-server.py PORT SECONDS"""
import socket
import sys
import time

port, seconds = int(sys.argv[1]), float(sys.argv[2])
listener = socket.socket(socket.AF_INET, socket.SOCK_STREAM)
listener.setsockopt(socket.SOL_SOCKET, socket.SO_REUSEADDR, 1)
listener.bind(("127.0.0.1", port))
listener.listen(0)
fillers = []
for _ in range(3):
    filler = socket.socket(socket.AF_INET, socket.SOCK_STREAM)
    filler.setblocking(False)
    filler.connect_ex(("127.0.0.1", port))
    fillers.append(filler)
print("listening", flush=True)
time.sleep(seconds)
